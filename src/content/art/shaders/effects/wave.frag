// For a clockwise circle: a crisp front on the centre line, and ripples that die away inside it.
#include "ribbon.glsl"

void main() {
    float behind = vAcross / vHalfWidth;
    float front = saturate(1.4 * PixelScale - abs(vAcross) + 0.2);
    float wake = saturate(1.0 - behind) * saturate(vAcross + 0.5);
    float ripples = 0.65 + 0.35 * cos(behind * 17.0);
    fragment = premultiply(vColor) * (front * 0.8 + wake * wake * ripples * 0.34);
}
