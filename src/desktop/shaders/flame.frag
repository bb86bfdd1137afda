#include "scene.glsl"

in vec2 vUv;
in float vIsGlow;
in float vStrength;

out vec4 fragment;

float plume(float across, float along) {
    float radius = (0.5 + 2.2 * along) * (1.0 - along) + 0.02;
    float sway = 0.09 * along * sin(along * 11.0 - Seconds * 38.0);
    float offset = (across + sway) / radius;
    float body = saturate(1.0 - offset * offset);
    float shocks = 1.0 + 0.22 * sin(along * 34.0) * body * (1.0 - along);
    return body * body * shocks * (1.0 - along) * (1.7 - along) * ramp(0.0, 0.03, along);
}

float glow(vec2 offset) {
    float squared = dot(offset, offset);
    return saturate(1.0 - squared) * saturate(1.0 - squared) / (1.0 + 8.0 * squared);
}

void main() {
    float heat = mix(plume(vUv.x, vUv.y), glow(vUv), vIsGlow) * vStrength * Tint.a;
    fragment = vec4(Tint.rgb * heat + heat * heat * 0.3, 0.0);
}
