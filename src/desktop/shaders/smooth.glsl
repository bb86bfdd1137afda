// What the two steps of smoothing a picture's edges share: reading its pixels, and telling a pixel on an edge from
// the rest. Every read is of a whole pixel, with no filtering: on a processor a filtered read costs four plain ones.

#extension GL_ARB_derivative_control : enable

uniform sampler2D Picture;

out vec4 fragment;

// Differences in brightness under these are left alone: an absolute floor for dark scenery, and a share of the
// brightest neighbour, so that shading within a lit surface is not mistaken for an edge.
const float LeastContrast = 0.05;
const float LeastShare = 0.12;

ivec2 lastPixel;

vec4 pixel(ivec2 at) {
    return texelFetch(Picture, clamp(at, ivec2(0), lastPixel), 0);
}

float brightness(ivec2 at) {
    return dot(pixel(at).rgb, vec3(0.299, 0.587, 0.114));
}

// A pixel, with the brightness of it (m) and of its neighbours above, below, right and left.
struct Cross {
    vec4 centre;
    float m, n, s, e, w;
    float brightest;
    float range;
};

// Where the differences between neighbouring pixels are exact, the two neighbours that share the pixel's 2x2 block
// are taken from them rather than read, since a read is the costly part on a processor. A pixel beyond the picture's
// edge reads as the one at the edge either way.
Cross crossAt(ivec2 here) {
    lastPixel = textureSize(Picture, 0) - 1;
    Cross c;
    c.centre = pixel(here);
    c.m = dot(c.centre.rgb, vec3(0.299, 0.587, 0.114));
#ifdef GL_ARB_derivative_control
    bool isLeft = (here.x & 1) == 0;
    bool isLow = (here.y & 1) == 0;
    float beside = brightness(here + ivec2(isLeft ? -1 : 1, 0));
    float aboveOrBelow = brightness(here + ivec2(0, isLow ? -1 : 1));
    float rightwards = dFdxFine(c.m);
    float upwards = dFdyFine(c.m);
    c.e = isLeft ? c.m + rightwards : beside;
    c.w = isLeft ? beside : c.m - rightwards;
    c.n = isLow ? c.m + upwards : aboveOrBelow;
    c.s = isLow ? aboveOrBelow : c.m - upwards;
#else
    c.n = brightness(here + ivec2(0, 1));
    c.s = brightness(here + ivec2(0, -1));
    c.e = brightness(here + ivec2(1, 0));
    c.w = brightness(here + ivec2(-1, 0));
#endif
    c.brightest = max(c.m, max(max(c.n, c.s), max(c.e, c.w)));
    c.range = c.brightest - min(c.m, min(min(c.n, c.s), min(c.e, c.w)));
    return c;
}

// Whether a pixel stands out enough from its neighbours to lie on an edge; smoothing leaves every other one as it is.
bool isEdge(Cross c) {
    return c.range >= max(LeastContrast, c.brightest * LeastShare);
}
