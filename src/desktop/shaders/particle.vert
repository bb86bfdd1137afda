// aNormal is the streak and aExtra the diameter and variation. Parameters.x: the least diameter in pixels.
#include "vertex.glsl"

out vec4 vColor;
out vec2 vUv;  // -1 to 1
out float vVariation;

const float SmallestSteadySize = 3.0;

void main() {
    vec3 center = (Model * vec4(aPosition, 1.0)).xyz;
    float pixel = pixelAt(center);
    float wanted = max(aExtra.x * length(Model[0].xyz), Parameters.x * PixelScale * pixel);
    float size = max(wanted, SmallestSteadySize * pixel);

    vec3 streak = mat3(Model) * aNormal;
    vec2 onScreen = vec2(dot(streak, ViewRight), dot(streak, ViewUp));
    float stretch = length(onScreen);
    vec2 axis = stretch > 1e-6 ? onScreen / stretch : vec2(1.0, 0.0);
    vec2 corner = (axis * aUv.x * (size + stretch) + vec2(-axis.y, axis.x) * aUv.y * size) * 0.5;

    vColor = aColor * Tint * vec4(1.0, 1.0, 1.0, wanted / size);
    vUv = aUv;
    vVariation = aExtra.y;
    gl_Position = ViewProjection * vec4(center + ViewRight * corner.x + ViewUp * corner.y, 1.0);
}
