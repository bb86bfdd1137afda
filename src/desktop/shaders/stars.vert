// A drifting star's aPosition lies in a unit block that repeats around the eye; a fixed star has a direction in
// aNormal. aExtra is the magnitude and the twinkle's phase.
// Parameters: brightness, least and greatest radius, and the block's size.
#include "vertex.glsl"

out vec3 vColor;
out float vSharpness;

void main() {
    vec3 offset = aNormal == vec3(0.0) ? fract(aPosition - Eye / Parameters.w) - 0.5 : mat3(Model) * aNormal * 0.25;
    float away = length(offset);
    float presence = ramp(0.5, 0.45, away) * ramp(0.03, 0.08, away);
    float magnitude = saturate(aExtra.x);
    float twinkle = 1.0 + 0.14 * sin(Seconds * (0.6 + aExtra.y * 1.7) + aExtra.y * 80.0);

    float wanted = mix(Parameters.y, Parameters.z, magnitude) * sqrt(PixelScale);
    float radius = max(wanted, 0.9);
    float reach = mix(2.0, 5.0, magnitude);
    vColor = aColor.rgb * Parameters.x * presence * twinkle * (0.2 + 1.5 * sqrt(magnitude)) * wanted / radius;
    vSharpness = reach * reach;
    gl_PointSize = 2.0 * radius * reach;
    gl_Position = ViewProjection * vec4(offset, 0.0);
    gl_Position.z = gl_Position.w * (presence > 0.0 ? 0.999999 : 2.0);
}
