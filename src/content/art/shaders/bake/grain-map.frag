// A tile of fine ground: its slope in red and green, its tone in blue, and a billowy noise in alpha.
#include "noise.glsl"

void main() {
    vec3 ground = vec3(0.0);
    float billows = 0.0;
    period = 4.0;
    for (int i = 0; i < 7; i++) {
        vec3 point = vec3(vUv * period, float(i) + 0.4);
        vec4 bumps = relief(point);
        vec4 pits = craters(point, 0.45) * step(period, 100.0);
        ground += bumps.xyw * vec3(0.035, 0.035, 0.1) + pits.xyw * vec3(0.3, 0.3, 0.14);
        billows += bumps.w * pow(0.62, float(i));
        period *= 2.0;
    }

    fragment = vec4(ground, billows * 0.7) * 0.5 + 0.5;
}
