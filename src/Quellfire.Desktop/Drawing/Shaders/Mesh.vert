// Faces are flat, so light is worked out per corner, once for sun and once for shade, and a pixel only picks between the two.
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normalAndFinish;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 rowX;
layout(location = 4) in vec4 rowY;
layout(location = 5) in vec4 rowZ;
layout(location = 6) in vec4 tint;
layout(location = 7) in vec4 surface; // heat, unlit, grain, additive

uniform mat4 worldToClip;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec3 sunLight;
uniform vec3 skyLight;
uniform vec3 groundLight;
uniform float hazeDensity;
uniform vec4 cold; // alpha is 1 in thermal vision
uniform vec3 hot;
uniform mat4 worldToNearShadow;
uniform mat4 worldToFarShadow;
uniform vec2 shadowLift;

out vec4 litAndHaze;
out vec3 shaded;
out vec3 nearShadow;
out vec3 farShadow;
#ifdef GRAIN
out vec3 grain;
#endif
#ifdef BLEND
out vec2 alphaAndCover;
#endif

// Rolls the highlights off, and goes from light to screen values with a gamma of 2.
vec3 develop(vec3 light)
{
    vec3 squared = light * light;
    return sqrt(light * inversesqrt(sqrt(1.0 + squared * squared)));
}

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 world = vec3(dot(rowX, local), dot(rowY, local), dot(rowZ, local));
    vec3 unscaled = normalAndFinish.xyz / (rowX.xyz * rowX.xyz + rowY.xyz * rowY.xyz + rowZ.xyz * rowZ.xyz + 1e-12);
    vec3 normal = normalize(vec3(dot(rowX.xyz, unscaled), dot(rowY.xyz, unscaled), dot(rowZ.xyz, unscaled)));
    gl_Position = worldToClip * vec4(world - eye, 1.0);

    vec3 paint = color.rgb * tint.rgb;
    vec3 albedo = paint * paint;
    float gloss = max(normalAndFinish.w, 0.0);
    float glow = max(-normalAndFinish.w, surface.y);
    float facing = dot(normal, toSun);

    // The sky is brighter on one side, so that two walls in the shade still differ.
    vec3 ambient =
        mix(groundLight, skyLight, normal.y * 0.42 + 0.58) * (1.0 + 0.2 * (normal.x * toSun.z - normal.z * toSun.x) + 0.1 * facing);
    vec3 toEye = normalize(eye - world);
    float edge = 1.0 - clamp(dot(normal, toEye), 0.0, 1.0);
    float highlight = max(dot(normal, normalize(toEye + toSun)), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;
    vec3 inShade = ambient * (albedo + gloss * (0.03 + 0.22 * edge * edge * edge));
    vec3 inSun = inShade + sunLight * sqrt(max(facing, 0.0)) * (albedo * (0.35 + 0.65 * facing) + gloss * 0.3 * highlight * highlight);
    vec3 lit = mix(develop(inSun), paint, glow);
    shaded = mix(develop(inShade), paint, glow);

    const vec3 luminance = vec3(0.3, 0.55, 0.15);
    vec3 body = hot * (1.0 - 0.35 * edge);
    lit = mix(lit, mix(cold.rgb * (0.15 + dot(lit, luminance)), body, surface.x), cold.a);
    shaded = mix(shaded, mix(cold.rgb * (0.15 + dot(shaded, luminance)), body, surface.x), cold.a);

    litAndHaze = vec4(lit, -gl_Position.w * hazeDensity);
    nearShadow = (worldToNearShadow * vec4(world + normal * shadowLift.x, 1.0)).xyz;
    farShadow = (worldToFarShadow * vec4(world + normal * shadowLift.y, 1.0)).xyz;
#ifdef GRAIN
    const float grainsPerMetre = 0.11;
    vec2 across = abs(normal.y) > 0.35 ? world.xz : abs(normal.x) > abs(normal.z) ? world.zy : world.xy;
    grain = vec3(across * grainsPerMetre, surface.z);
#endif
#ifdef BLEND
    alphaAndCover = color.a * tint.a * vec2(1.0, 1.0 - surface.w);
#endif
}
