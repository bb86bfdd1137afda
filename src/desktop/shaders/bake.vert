#include "vertex.glsl"

out vec2 vUv;

void main() {
    vUv = aUv;
    gl_Position = vec4(aUv * 2.0 - 1.0, 0.0, 1.0);
}
