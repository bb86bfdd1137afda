// The work that the vertex shaders of meshes share.
#include "vertex.glsl"

out vec3 vPosition;
out vec3 vLocal;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
out vec2 vExtra;

void place() {
    mat3 axes = mat3(Model);
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));

    vPosition = (Model * vec4(aPosition, 1.0)).xyz;
    vLocal = aPosition;
    vNormal = axes * (aNormal / max(squaredScale, 1e-12));
    vUv = aUv;
    vColor = aColor * Tint;
    vExtra = aExtra;
}
