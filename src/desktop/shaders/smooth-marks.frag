// The first step of smoothing a picture's edges: copies the picture, and sets the stencil to 1 at each pixel that lies
// on an edge and to 0 elsewhere, so that smooth.frag need be drawn only there.
#extension GL_ARB_shader_stencil_export : require
#include "smooth.glsl"

void main() {
    Cross c = crossAt(ivec2(gl_FragCoord.xy));
    fragment = c.centre;
    gl_FragStencilRefARB = isEdge(c) ? 1 : 0;
}
