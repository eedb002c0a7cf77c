layout(location = 0) in vec3 position;
layout(location = 3) in vec4 rowX;
layout(location = 4) in vec4 rowY;
layout(location = 5) in vec4 rowZ;

uniform mat4 worldToClip;

void main()
{
    vec4 local = vec4(position, 1.0);
    gl_Position = worldToClip * vec4(dot(rowX, local), dot(rowY, local), dot(rowZ, local), 1.0);

    // What stands between the sun and the box still casts into it.
    gl_Position.z = max(gl_Position.z, -1.0);
}
