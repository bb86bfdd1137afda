// Writes the glow of the sky, four times too bright to make the most of eight bits. The band is the equator.
#include "noise.glsl"

float band(float height, float width) {
    return exp(-height * height / (width * width));
}

void main() {
    vec3 direction = mapDirection();
    float clouds = fractal(direction * 3.1 + 3.0, 3);
    vec3 along = direction * vec3(8.0, 13.0, 8.0);
    float wisps = rugged(along + clouds * 0.4, 5, 0.66).w;
    float lanes = rugged(along * 1.3 + 40.0, 5, 0.68).w;
    float height = direction.y + clouds * 0.03;
    float core = band(distance(direction, vec3(0.0, 0.0, -1.0)), 0.5);

    float stars = band(height, 0.085 + 0.05 * core) * (0.66 + 0.24 * wisps + 0.16 * clouds) + 0.3 * band(height, 0.3);
    float dust = band(height + 0.006 + clouds * 0.025, 0.045) * ramp(-0.55, 0.75, lanes);
    stars *= 1.0 - 0.62 * dust;

    vec3 starlight = mix(vec3(0.2, 0.31, 0.54), vec3(0.52, 0.5, 0.62), core * band(height, 0.12));
    float nebula = fractal(direction * 1.6 + 17.0, 2) + wisps * 0.16;
    vec3 haze = vec3(0.0, 0.1, 0.14) * ramp(-0.1, 0.8, nebula) + vec3(0.07, 0.025, 0.15) * ramp(0.1, -0.8, nebula);
    fragment = vec4(vec3(0.055, 0.09, 0.21) + haze + starlight * stars, 1.0);
}
