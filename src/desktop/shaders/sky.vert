#include "vertex.glsl"

out vec3 vDirection;  // in the backdrop's own axes, not of unit length
out vec2 vUv;

void main() {
    vDirection = aNormal;
    vUv = aUv;
    gl_Position = ViewProjection * vec4(mat3(Model) * aNormal, 0.0);
    gl_Position.z = gl_Position.w * 0.999999;
}
