// What particle.vert hands to a fragment shader.
#include "scene.glsl"

in vec4 vColor;
in vec2 vUv;  // -1 to 1
in float vVariation;

out vec4 fragment;
