#include "ribbon.glsl"

uniform float Softness;
uniform float Dashes;

void main() {
    float crisp = saturate((vHalfWidth + 0.5 - abs(vAcross)) * 0.85 + 0.075);
    float soft = saturate(1.0 - abs(vAcross) / (vHalfWidth + 1.0));
    float phase = vAlong * Dashes;
    float dash = saturate((abs(fract(phase) - 0.5) - 0.22) / max(fwidth(phase), 1e-6) + 0.5);
    fragment = premultiply(vColor) * mix(crisp, soft * soft, Softness) * dash;
}
