in vec2 uv;

uniform sampler2D picture;
uniform vec2 texel;
uniform vec3 radial; // centre and strength

out vec4 pixel;

vec3 at(vec2 point)
{
    return textureLod(picture, point, 0.0).rgb;
}

void main()
{
#ifdef RADIAL
    const int steps = 6;
    vec2 stride = (radial.xy - uv) * radial.z / float(steps);
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548, 0.5698)));
    vec3 sum = vec3(0.0);
    for (int i = 0; i < steps; i++)
    {
        sum += at(uv + stride * (float(i) + dither));
    }
    pixel = vec4(sum / float(steps) * (1.0 + radial.z), 1.0);
#else
    // Finds the direction of an edge from the four corners of the pixel and blurs along it.
    float lowerLeft = at(uv - texel * 0.5).g;
    float upperRight = at(uv + texel * 0.5).g;
    float upperLeft = at(uv + texel * vec2(-0.5, 0.5)).g;
    float lowerRight = at(uv + texel * vec2(0.5, -0.5)).g;
    vec2 along = vec2(upperLeft + upperRight - lowerLeft - lowerRight, lowerLeft + upperLeft - lowerRight - upperRight);
    along = clamp(along / (min(abs(along.x), abs(along.y)) + 0.025), -4.0, 4.0) * texel * 0.28;
    pixel = vec4(0.5 * (at(uv + along) + at(uv - along)), 1.0);
#endif
}
