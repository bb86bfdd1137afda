// Writes the slope east and north in red and green, and the tone in the body's palette in blue.
#include "noise.glsl"

uniform float Seed;
uniform float Craters;  // how densely it is pitted
uniform float Seas;     // how dark its plains are
uniform float Roughness;
uniform float Caps;     // polar ice
uniform float Heart;    // a bright, smooth basin of two lobes

float heartAt(vec3 direction, float roughness) {
    vec2 place = vec2(abs(direction.x + 0.15), direction.y + 0.16);
    place.y -= place.x * (0.95 - place.x * 0.8);
    return ramp(0.39, 0.29, length(place * vec2(0.9, 1.15)) + roughness * 0.11) * step(direction.z, 0.0);
}

void main() {
    vec3 direction = mapDirection();
    vec3 point = direction + Seed;
    vec4 hills = rugged(point * 5.0, 6, 0.52);
    float sea = ramp(-0.05, 0.3, fractal(point * 1.75, 3) + hills.w * 0.26) * Seas;

    vec4 pits = vec4(0.0);
    float frequency = 2.0;
    for (int i = 0; i < 5; i++) {
        float smallness = 0.1 * float(i);
        pits += craters(point * frequency + hills.xyz * 0.004, Craters * (0.6 + smallness)) * (1.0 - smallness);
        frequency *= 2.15;
    }

    vec3 slope = (hills.xyz * 0.022 * Roughness + pits.xyz * 0.68) * (1.0 - 0.6 * sea);
    float tone = 0.52 + hills.w * 0.13 + pits.w * 0.2 - sea * 0.46;

    float cap = Caps * ramp(0.87, 0.955, abs(direction.y) + hills.w * 0.05 + pits.w * 0.04);
    float ice = max(cap, Heart * heartAt(direction, hills.w));
    slope *= 1.0 - 0.4 * ice;
    tone = mix(tone, 0.97 + hills.w * 0.06, ice);

    vec3 east = normalize(vec3(-direction.z, 0.0, direction.x));
    vec3 north = cross(east, direction);
    fragment = vec4(vec2(dot(slope, east), dot(slope, north)) * 0.5 + 0.5, tone, 1.0);
}
