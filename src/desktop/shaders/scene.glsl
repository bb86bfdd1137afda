// What every shader may know about the view and the thing being drawn. Mirrors SceneUniforms.cs.
#include "maths.glsl"

struct Light {
    vec4 position;  // w = 0: xyz points towards a directional light
    vec4 color;     // linear, times the intensity; w = 1 / range^2
    vec4 cone;      // xyz: the axis of a spot light; w: the cosine of its half angle, below -1 for other lights
};

layout(std140) uniform Scene {
    mat4 ViewProjection;
    mat4 ShadowProjection;
    mat4 CookieProjection;
    vec3 Eye;
    float Seconds;
    vec3 ViewRight;
    float PixelSlope;  // the size of a pixel one unit in front of the eye
    vec3 ViewUp;
    float PixelScale;  // the view's height over 720
    vec3 ViewForward;
    float FogDensity;
    vec3 AmbientSky;
    float Fill;
    vec3 AmbientGround;
    float Starlight;
    vec4 FogColor;
    Light Lights[4];
};

uniform mat4 Model;
uniform vec4 Tint;        // the material's colour
uniform vec4 Parameters;  // the renderer's own

// The size of a pixel at a place, in world units.
float pixelAt(vec3 position) {
    return max(dot(position - Eye, ViewForward), 1e-4) * PixelSlope;
}

// A gamma of 2 stands in for sRGB: close enough to the eye, and far cheaper without a graphics card.
vec3 toLinear(vec3 color) {
    return color * color;
}

vec3 toDisplay(vec3 color) {
    return sqrt(max(color, 0.0));
}

// All shaders write premultiplied alpha.
vec4 premultiply(vec4 color) {
    return vec4(color.rgb * color.a, color.a);
}

// An even speckle of less than one display step, which keeps slow gradients from banding.
float dither(vec2 pixel) {
    return (fract(dot(pixel, vec2(0.7548777, 0.5698403))) - 0.5) / 255.0;
}
