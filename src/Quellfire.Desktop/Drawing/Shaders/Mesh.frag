in vec4 litAndHaze;
in vec3 shaded;
in vec3 nearShadow;
in vec3 farShadow;
#ifdef GRAIN
in vec3 grain;
uniform sampler2D grainMap;
#endif
#ifdef BLEND
in vec2 alphaAndCover;
#endif

uniform sampler2DShadow shadowMap;
uniform vec4 nearRegion; // centre and half size in the shadow map
uniform vec4 farRegion;
uniform vec2 shadowTexel;
uniform vec3 haze;

out vec4 pixel;

bool inside(vec2 point, vec4 region)
{
    return all(lessThan(abs(point - region.xy), region.zw));
}

float sunlight()
{
    bool isNear = inside(nearShadow.xy, nearRegion);
    vec3 at = isNear ? nearShadow : farShadow;
#ifdef SOFT_SHADOWS
    vec2 a = shadowTexel * vec2(0.7, 0.3);
    vec2 b = shadowTexel * vec2(-0.3, 0.7);
    float light = 0.25 * (textureLod(shadowMap, vec3(at.xy + a, at.z), 0.0) + textureLod(shadowMap, vec3(at.xy - a, at.z), 0.0)
        + textureLod(shadowMap, vec3(at.xy + b, at.z), 0.0) + textureLod(shadowMap, vec3(at.xy - b, at.z), 0.0));
#else
    float light = textureLod(shadowMap, at, 0.0);
#endif
    return isNear || inside(farShadow.xy, farRegion) ? light : 1.0;
}

void main()
{
#ifdef COVER
    // Only where nothing behind shows through the blending.
    if (alphaAndCover.y < 0.99999)
    {
        discard;
    }
#endif

    vec3 color = mix(shaded, litAndHaze.rgb, sunlight());
#ifdef GRAIN
    color *= 1.0 + (texture(grainMap, grain.xy).r - 0.5) * grain.z * 0.4;
#endif
    color = mix(haze, color, exp2(litAndHaze.a));
#ifdef BLEND
    pixel = vec4(color * alphaAndCover.x, alphaAndCover.y);
#else
    pixel = vec4(color, 1.0);
#endif
}
