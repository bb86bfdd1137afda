#include "lighting.glsl"

in vec3 vShade;
in vec3 vKey;
in vec3 vShadowPlace;

out vec4 fragment;

void main() {
    float lit = 1.0;
#if SHADOWS
    vec3 fromMiddle = abs(vShadowPlace - 0.5);
    float isUnmapped = step(0.5, max(fromMiddle.x, max(fromMiddle.y, fromMiddle.z)));
    lit = max(texture(ShadowMap, vShadowPlace), isUnmapped);
#endif
    fragment = vec4(toDisplay(vShade + vKey * lit) + dither(gl_FragCoord.xy), 1.0);
}
