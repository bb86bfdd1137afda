// Writes the slope east and north in red and green, and the tone in the body's palette in blue.
#include "noise.glsl"

uniform float Seed;
uniform float Craters;  // how densely it is pitted
uniform float Seas;     // how dark its plains are
uniform float Caps;     // polar ice
uniform float Canyon;   // a rift along the equator
uniform float Heart;    // a bright, smooth basin of two lobes

float heartAt(vec3 direction, float roughness) {
    vec3 mirrored = vec3(abs(direction.x), direction.yz);
    vec3 fromLobe = mirrored - normalize(vec3(0.2, 0.0, -1.0));
    fromLobe.x -= min(fromLobe.y, 0.0) * -0.55;
    fromLobe.y *= fromLobe.y < 0.0 ? 0.55 : 1.0;
    return smoothstep(0.31, 0.25, length(fromLobe) + roughness * 0.07);
}

void main() {
    vec3 direction = mapDirection();
    vec3 point = direction + Seed;
    vec4 hills = rugged(point * 5.0, 6, 0.52);
    float sea = smoothstep(0.02, 0.34, fractal(point * 1.35, 3) + hills.w * 0.2) * Seas;

    vec4 pits = vec4(0.0);
    float frequency = 2.6;
    for (int i = 0; i < 5; i++) {
        pits += craters(point * frequency + hills.xyz * 0.004, Craters * (0.6 + 0.1 * float(i))) * (1.0 - 0.1 * float(i));
        frequency *= 2.15;
    }

    vec3 slope = (hills.xyz * 0.022 + pits.xyz * 0.55) * (1.0 - 0.6 * sea);
    float tone = 0.52 + hills.w * 0.13 + pits.w * 0.14 - sea * 0.46;

    float rift = (direction.y + 0.15 + 0.18 * direction.x + hills.w * 0.035) / 0.035;
    float inRift = Canyon * exp(-rift * rift) * smoothstep(-0.7, -0.92, direction.z);
    slope.y += inRift * rift * 1.6;
    tone -= inRift * 0.3;

    float cap = Caps * smoothstep(0.915, 0.94, abs(direction.y) + hills.w * 0.035);
    float ice = max(cap, Heart * heartAt(direction, hills.w));
    slope *= 1.0 - 0.8 * ice;
    tone = mix(tone, 0.97 + hills.w * 0.06, ice);

    vec3 east = normalize(vec3(-direction.z, 0.0, direction.x));
    vec3 north = cross(east, direction);
    fragment = vec4(vec2(dot(slope, east), dot(slope, north)) * 0.5 + 0.5, tone, 1.0);
}
