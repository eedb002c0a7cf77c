layout(location = 0) in vec3 position;
layout(location = 1) in vec2 texturePoint;
layout(location = 2) in vec4 color;

uniform mat4 toClip;
uniform vec3 eye;
uniform float straightAlpha;
uniform float upsideDown;

out vec2 uv;
out vec4 tint;

void main()
{
    gl_Position = toClip * vec4(position - eye, 1.0);
    uv = vec2(texturePoint.x, mix(texturePoint.y, 1.0 - texturePoint.y, upsideDown));
    tint = vec4(color.rgb * mix(1.0, color.a, straightAlpha), color.a);
}
