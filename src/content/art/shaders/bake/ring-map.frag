// Writes a ring system from its inner edge to its outer: a faint ring, a bright one, a gap and a greyer one.
#include "noise.glsl"

float between(float low, float high, float x) {
    return ramp(low - 0.008, low + 0.008, x) * ramp(high + 0.008, high - 0.008, x);
}

void main() {
    float x = vUv.x;
    float grooves = rugged(vec3(x * 14.0, 0.4, 0.3), 6, 0.72).w;
    float density = between(0.04, 0.27, x) * (0.14 + x * 0.7) + between(0.27, 0.66, x) * 0.9
        + between(0.66, 0.72, x) * 0.1 + between(0.72, 0.9, x) * 0.68 + between(0.92, 0.975, x) * 0.5;
    float opacity = clamp(density * (1.0 + grooves * 0.25), 0.0, 1.0);
    vec3 color = mix(vec3(0.7, 0.62, 0.52), vec3(0.95, 0.87, 0.71), clamp(density * 0.9 + grooves * 0.45, 0.0, 1.0));
    fragment = vec4(color * opacity, opacity);
}
