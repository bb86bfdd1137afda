// A long thin cloud, lit from below by the sun that has set. vExtra.x tells one from another.
#include "surface.glsl"

uniform vec3 Underside;

void main() {
    vec2 place = vUv * 2.0 - 1.0;
    float along = 1.0 - place.x * place.x;
    float height = place.y + 0.16 * sin(place.x * 4.0 + vExtra.x);
    float density = ramp(0.0, 0.55, along * along * 0.8 - abs(height));
    fragment = premultiply(vec4(mix(Underside, vColor.rgb, saturate(height + 0.55)), density * vColor.a));
}
