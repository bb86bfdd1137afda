#include "surface.glsl"

uniform sampler2D BaseTexture;

void main() {
    fragment = texture(BaseTexture, vUv) * premultiply(vColor);
}
