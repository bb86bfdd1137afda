// A plume that opens from a rounded head, combed into drifting streaks.
#include "scene.glsl"

in vec4 vColor;
in float vAlong;
in float vAcross;

out vec4 fragment;

void main() {
    float across = vAcross / (sqrt(saturate(vAlong)) * 0.95 + 0.02);
    float body = saturate(1.0 - across * across);
    float streaks = 0.85 + 0.15 * sin(across * 9.0 + Seconds * 0.4) * sin(across * 5.3 + vAlong * 5.0 - Seconds * 0.9);
    float fade = (1.0 - vAlong) * (1.0 - vAlong) * ramp(0.0, 0.08, vAlong);
    fragment = vec4(vColor.rgb * vColor.a * body * body * streaks * fade, 0.0);
}
