#include "globe.glsl"

uniform sampler2D Clouds;

const vec3 TownLight = vec3(1.0, 0.56, 0.2);
const vec3 SeaSheen = vec3(0.05, 0.1, 0.14);
const vec3 Dusk = vec3(1.0, 0.55, 0.36);

void main() {
    vec3 normal = normalize(vNormal);
    vec3 toSun = sunwardFrom(vPosition);
    vec3 toEye = normalize(vEye - vPosition);
    float facing = dot(normal, toSun);

    vec3 slope;
    vec4 fine = grain(slope);
    vec4 ground = texture(Map, vUv + fine.ab * 0.0007);
    float water = saturate(1.0 - ground.a * 2.0);
    float cloud = texture(Clouds, vUv + vec2(Seconds / 1200.0, 0.0)).r;
    cloud = saturate(cloud + fine.a * 1.6 * cloud * (1.0 - cloud));

    vec3 below = toLinear(ground.rgb * (1.0 + fine.a * 0.25 * (1.0 - water)));
    vec3 albedo = mix(below, vec3(0.95 + fine.a * 0.3), cloud * sqrt(cloud));
    vec3 sunlight = Lights[0].color.rgb * daylight(facing, 0.14) * mix(Dusk, vec3(1.0), ramp(-0.1, 0.3, facing));
    float glint = lobe(dot(normal, normalize(toSun + toEye)), 40.0) * water * (1.0 - cloud);
    float towns = saturate(ground.a * 2.0 - 1.02) * ramp(0.08, -0.14, facing) * (1.0 - 0.8 * cloud);

    vec3 color = albedo * (sunlight + starshineOn(normal) * 1.3 + lampsOn(vPosition, normal));
    color += sunlight * SeaSheen * glint + TownLight * towns;
    fragment = finish(color, normal, toEye, toSun);
}
