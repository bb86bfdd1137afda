// What line.vert hands to a fragment shader.
#include "scene.glsl"

in vec4 vColor;
in float vAlong;      // 0 to 1
in float vAcross;     // pixels from the centre line
in float vHalfWidth;  // pixels

out vec4 fragment;
