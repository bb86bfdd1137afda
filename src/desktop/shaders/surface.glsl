// What mesh.vert hands to a fragment shader.
#include "scene.glsl"

in vec3 vPosition;  // world
in vec3 vLocal;
in vec3 vNormal;    // world, not of unit length
in vec2 vUv;
in vec4 vColor;     // times the tint
in vec2 vExtra;

out vec4 fragment;
