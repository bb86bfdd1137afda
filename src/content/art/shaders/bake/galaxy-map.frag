// Writes the glow of the sky, four times too bright to make the most of eight bits. The band is the equator.
#include "noise.glsl"

float band(float height, float width) {
    return exp(-height * height / (width * width));
}

void main() {
    vec3 direction = mapDirection();
    float clouds = fractal(direction * 2.4 + 3.0, 4);
    float wisps = rugged(direction * vec3(6.0, 9.0, 6.0) + clouds * 0.7, 6, 0.6).w;
    float height = direction.y + clouds * 0.05;
    float core = band(distance(direction, vec3(0.0, 0.0, -1.0)), 0.6);

    float stars = band(height, 0.11 + 0.07 * core) * (0.62 + 0.32 * wisps + 0.2 * clouds) + 0.3 * band(height, 0.36);
    float dust = band(height + 0.012 + wisps * 0.035, 0.05) * ramp(0.55, -0.35, wisps - clouds * 0.5);
    float grain = scatter(floor(direction * 420.0)).x;
    stars *= (1.0 - 0.72 * dust) * (0.93 + 0.2 * grain * grain * grain);

    vec3 starlight = mix(vec3(0.22, 0.3, 0.52), vec3(0.5, 0.47, 0.6), core * band(height, 0.17));
    float nebula = fractal(direction * 1.2 + 17.0, 2) + wisps * 0.1;
    vec3 haze = vec3(0.0, 0.085, 0.11) * ramp(0.0, 0.8, nebula) + vec3(0.06, 0.015, 0.11) * ramp(0.0, -0.8, nebula);
    fragment = vec4(vec3(0.055, 0.085, 0.2) + haze + starlight * stars, 1.0);
}
