// A wash that glows adds light, if its lamp has power; any other tints what is behind it.
#include "vertex.glsl"
#include "power.glsl"

out vec4 vColor;
out float vStrength;

void main() {
    vec4 position = Model * vec4(aPosition, 1.0);
    float isLight = step(1.0, aExtra.x);
    vColor = vec4(aColor.rgb * Tint.rgb, 1.0 - isLight) * mix(1.0, powerAt(position.xyz), isLight) * Tint.a;
    vStrength = sqrt(aColor.a);
    gl_Position = ViewProjection * position;
}
