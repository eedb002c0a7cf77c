in vec2 uv;

uniform vec3 corner;
uniform vec3 across;
uniform vec3 upward;
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 zenith;
uniform vec3 horizon;
uniform vec3 cloudLight;
uniform vec3 cloudShade;
uniform vec3 sunwardAndDrift;
uniform sampler2D clouds; // red is opacity, green how much sun a spot gets

out vec4 pixel;

void main()
{
    vec3 ray = normalize(corner + across * uv.x + upward * uv.y);
    float height = max(ray.y, 0.0);
    float low = 1.0 - height;
    low *= low;
    vec3 color = sqrt(mix(zenith * zenith, horizon * horizon, low * low * (0.5 + 0.5 * low)));

    // Everything fades out at the horizon, where the sky has to meet the haze without a seam.
    float aloft = min(height * 9.0, 1.0);
    float offSun = 1.0 - dot(ray, toSun);
    float halo = (0.3 / (1.0 + offSun * 7.0) + 0.6 / (1.0 + offSun * 260.0)) * aloft;
    color = mix(color, sunColor, halo);
    color += clamp((0.00034 - offSun) * 12000.0, 0.0, 1.0) * aloft;

    vec2 sunward = sunwardAndDrift.xy;
    vec2 overhead = vec2(dot(ray.xz, sunward), ray.x * sunward.y - ray.z * sunward.x) / (height + 0.16);
    vec2 cloud = textureLod(clouds, overhead * 0.21 + sunwardAndDrift.z, 0.0).rg;
    vec3 vapour = mix(mix(cloudShade, cloudLight, cloud.g), sunColor, halo * 0.7);
    pixel = vec4(mix(color, vapour, cloud.r * aloft * aloft), 1.0);
}
