// A fan of light with bright edges, through which pulses run out to the target.
#include "surface.glsl"

uniform sampler2D BaseTexture;

void main() {
    float along = vLocal.y;
    float inset = along - abs(vLocal.x);
    float across = vLocal.x / max(along, 1e-3);
    float edge = saturate(1.0 - abs(inset / fwidth(inset) - 1.2) * 0.8);
    float pulse = fract(along * (4.0 + 0.25 * across * across) - Seconds * 1.3);
    pulse = pulse * pulse * pulse * ramp(1.0, 0.94, pulse);

    float fill = (0.3 + 0.35 * across * across + 0.55 * pulse) * mix(1.3, 0.6, along);
    fragment = texture(BaseTexture, vUv) * premultiply(vColor) * (fill + edge * 1.5) * ramp(1.0, 0.8, along);
}
