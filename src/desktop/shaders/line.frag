#include "ribbon.glsl"

uniform float Softness;

void main() {
    float crisp = saturate((vHalfWidth + 0.5 - abs(vAcross)) * 0.85 + 0.075);
    float soft = saturate(1.0 - abs(vAcross) / (vHalfWidth + 1.0));
    fragment = premultiply(vColor) * mix(crisp, soft * soft, Softness);
}
