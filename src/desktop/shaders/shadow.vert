#include "vertex.glsl"

void main() {
    gl_Position = vec4((ShadowProjection * (Model * vec4(aPosition, 1.0))).xyz * 2.0 - 1.0, 1.0);
}
