// Stars that drown in the glow of the horizon or the moon. aExtra is the magnitude and the twinkle's phase.
#include "vertex.glsl"
#include "evening.glsl"

uniform vec3 ToMoon;

out vec3 vColor;
out float vSharpness;

void main() {
    float magnitude = aExtra.x;
    float darkness = ramp(0.05, 0.33, altitudeOf(aNormal) + magnitude * 0.08) * step(0.03, distance(aNormal, ToMoon));
    float twinkle = 1.0 + 0.25 * sin(Seconds * (0.8 + aExtra.y * 2.0) + aExtra.y * 80.0);
    float reach = mix(2.0, 4.0, magnitude);

    vColor = aColor.rgb * darkness * twinkle * (0.35 + 1.6 * magnitude);
    vSharpness = reach * reach;
    gl_PointSize = 2.0 * reach * mix(1.0, 1.9, magnitude) * sqrt(PixelScale);
    gl_Position = ViewProjection * vec4(aNormal, 0.0);
    gl_Position.z = gl_Position.w * 0.99999;
}
