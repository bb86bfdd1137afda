// Writes the ground's colour. Alpha is 0 at sea and one half on land, rising to 1 where towns are lit at night.
#include "noise.glsl"

uniform sampler2D Land;

const float Reach = 8.0;

float region(vec2 place, vec2 center, vec2 size) {
    vec2 offset = (place - center) / size;
    return exp(-dot(offset, offset));
}

float desertAt(vec2 place) {
    return 1.5 * region(place, vec2(12, 23), vec2(32, 9)) + region(place, vec2(52, 27), vec2(17, 12))
        + region(place, vec2(88, 41), vec2(30, 8)) + 1.2 * region(place, vec2(130, -25), vec2(16, 9))
        + region(place, vec2(-110, 33), vec2(11, 11)) + region(place, vec2(20, -24), vec2(9, 9))
        + 0.8 * region(place, vec2(-68, -32), vec2(5, 18));
}

float mountainsAt(vec2 place) {
    return region(place, vec2(86, 32), vec2(15, 4)) + 0.7 * region(place, vec2(-70, -24), vec2(3, 22))
        + 0.7 * region(place, vec2(-117, 49), vec2(8, 13)) + 0.6 * region(place, vec2(10, 46), vec2(6, 2));
}

void main() {
    vec3 direction = mapDirection();
    vec2 place = (vUv - 0.5) * vec2(360.0, 180.0);
    vec4 terrain = rugged(direction * 11.0, 6, 0.58);
    float climate = fractal(direction * 4.0 + 9.0, 4);
    float sketch = texture(Land, vec2(vUv.x, clamp(vUv.y, 0.004, 0.996))).r;
    float inland = (sketch * 2.0 - 1.0) * Reach + terrain.w * 1.25 + 0.15;

    vec3 sea = mix(vec3(0.05, 0.2, 0.45), vec3(0.08, 0.29, 0.55), ramp(-9.0, -1.0, inland + climate * 3.0));
    sea = mix(sea, vec3(0.14, 0.47, 0.63), ramp(-1.5, 0.3, inland) * 0.75);

    float dryness = desertAt(place) + climate * 0.3 + terrain.w * 0.14;
    float cold = abs(place.y) + climate * 8.0 + terrain.w * 4.0 + 16.0 * region(place, vec2(-42, 68), vec2(14, 12));
    vec3 ground = mix(vec3(0.19, 0.4, 0.2), vec3(0.46, 0.55, 0.28), ramp(-0.15, 0.35, dryness));
    ground = mix(ground, vec3(0.84, 0.71, 0.47), ramp(0.3, 0.7, dryness));
    ground = mix(ground, vec3(0.45, 0.47, 0.38), ramp(56.0, 68.0, cold));
    float altitude = mountainsAt(place) * (0.8 + terrain.w * 0.7);
    ground = mix(ground, vec3(0.5, 0.43, 0.35), ramp(0.15, 0.5, altitude));
    float snow = max(ramp(68.0, 73.0, cold), ramp(0.7, 0.95, altitude));
    ground = mix(ground, vec3(0.93, 0.95, 0.98), snow) * (1.0 + terrain.y * (0.007 + altitude * 0.025));

    float land = ramp(-0.08, 0.08, inland);
    float pack = ramp(79.0, 80.5, cold);
    vec3 color = mix(mix(sea, vec3(0.86, 0.92, 0.97), pack), ground, land);

    float settled = ramp(9.0, 1.0, inland) * ramp(0.6, 0.2, dryness) * ramp(62.0, 50.0, cold);
    float towns = ramp(0.35, 1.0, noise(direction * 120.0) * 0.8 + terrain.w * 0.5 + settled * 0.15) * settled;
    fragment = vec4(color, max(land, pack) * 0.5 + land * towns * 0.5);
}
