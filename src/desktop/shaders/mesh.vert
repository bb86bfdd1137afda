#include "placement.glsl"

void main() {
    place();
    gl_Position = ViewProjection * vec4(vPosition, 1.0);
}
