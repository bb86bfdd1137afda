// Smooths the steps along the edges of a picture drawn with one sample a pixel. Where a pixel's brightness stands out
// from its neighbours', the edge through it is followed both ways to where it steps; the nearer the step, the more of
// the pixel the true edge would have covered, and the more of its neighbour across the edge it takes on.

uniform sampler2D Picture;
uniform vec4 Parameters;  // xy: one pixel of the picture, in its coordinates

in vec2 vUv;
out vec4 fragment;

// Differences in brightness under these are left alone: an absolute floor for dark scenery, and a share of the
// brightest neighbour, so that shading within a lit surface is not mistaken for an edge.
const float LeastContrast = 0.05;
const float LeastShare = 0.12;

// How far, in pixels, each step of the walk along an edge goes: short at first, to find a nearby step exactly, then
// longer, so that a nearly level edge is followed for about 30 pixels.
const int Steps = 10;
const float Stride[Steps] = float[](1.0, 1.0, 1.0, 1.0, 1.5, 2.0, 2.0, 4.0, 8.0, 8.0);

// How much a lone pixel or line, thinner than a pixel on the screen, is blended with what is around it.
const float LoneBlend = 0.6;

float brightness(vec4 color) {
    return dot(color.rgb, vec3(0.299, 0.587, 0.114));
}

float at(vec2 uv) {
    return brightness(textureLod(Picture, uv, 0.0));
}

// Walks from the middle of the edge along it until the brightness across it changes by a quarter of the edge's step,
// and returns the distance walked in pixels and the change found there.
vec2 walk(vec2 start, vec2 along, float middle, float quarter) {
    float travelled = 0.0;
    float change = 0.0;
    for (int i = 0; i < Steps; i++) {
        travelled += Stride[i];
        change = at(start + along * travelled) - middle;
        if (abs(change) >= quarter) {
            break;
        }
    }

    return vec2(travelled, change);
}

void main() {
    vec2 texel = Parameters.xy;
    vec4 centre = textureLod(Picture, vUv, 0.0);
    float m = brightness(centre);
    float n = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(0, 1)));
    float s = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(0, -1)));
    float e = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(1, 0)));
    float w = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(-1, 0)));
    float brightest = max(m, max(max(n, s), max(e, w)));
    float range = brightest - min(m, min(min(n, s), min(e, w)));
    if (range < max(LeastContrast, brightest * LeastShare)) {
        fragment = centre;
        return;
    }

    float ne = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(1, 1)));
    float nw = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(-1, 1)));
    float se = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(1, -1)));
    float sw = brightness(textureLodOffset(Picture, vUv, 0.0, ivec2(-1, -1)));

    // An edge between rows bends the brightness down each column; one between columns, along each row.
    float betweenRows = 2.0 * abs(n + s - 2.0 * m) + abs(ne + se - 2.0 * e) + abs(nw + sw - 2.0 * w);
    float betweenColumns = 2.0 * abs(e + w - 2.0 * m) + abs(ne + nw - 2.0 * n) + abs(se + sw - 2.0 * s);
    bool isBetweenRows = betweenRows >= betweenColumns;
    vec2 across = isBetweenRows ? vec2(0.0, texel.y) : vec2(texel.x, 0.0);
    vec2 along = isBetweenRows ? vec2(texel.x, 0.0) : vec2(0.0, texel.y);

    // The edge lies on the side where the brightness changes most.
    float ahead = isBetweenRows ? n : e;
    float behind = isBetweenRows ? s : w;
    float side = abs(ahead - m) >= abs(behind - m) ? 1.0 : -1.0;
    float beyond = side > 0.0 ? ahead : behind;
    float middle = 0.5 * (m + beyond);
    float quarter = 0.25 * abs(beyond - m);

    // Halfway to the neighbour, the filtered picture gives the mean of the two pixels.
    vec2 start = vUv + across * (0.5 * side);
    vec2 forward = walk(start, along, middle, quarter);
    vec2 backward = walk(start, -along, middle, quarter);
    float nearer = min(forward.x, backward.x);
    float change = forward.x <= backward.x ? forward.y : backward.y;

    // The true edge crosses this pixel only towards a step where the edge turns to the far side of it; towards one
    // that turns to its own side, it stays whole.
    bool isCentreDarker = m < middle;
    bool turnsAway = (change < 0.0) != isCentreDarker && abs(change) >= quarter;
    float cover = turnsAway ? 0.5 - (nearer - 0.5) / (forward.x + backward.x) : 0.0;

    // A feature thinner than a pixel has no steps to follow: blend it by how much it stands out from its surroundings.
    float surroundings = (2.0 * (n + s + e + w) + ne + nw + se + sw) / 12.0;
    float lone = clamp(abs(surroundings - m) / range, 0.0, 1.0);
    lone = smoothstep(0.0, 1.0, lone);
    cover = max(cover, lone * lone * LoneBlend * 0.5);

    fragment = textureLod(Picture, vUv + across * (side * clamp(cover, 0.0, 0.5)), 0.0);
}
