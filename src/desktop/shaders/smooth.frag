// Smooths the steps along the edges of a picture drawn with one sample a pixel. Where a pixel's brightness stands out
// from its neighbours', the edge through it is followed a little way both ways to where it steps; the nearer the step,
// the more of the pixel the true edge would have covered, and the more of its neighbour across the edge it takes on.
//
// Drawn at the picture's own size, so that each fragment is one of its pixels. A drawing driver that branches by
// masking pays for every read of the shader at every pixel, edge or not; where it can, the renderer first lets
// smooth-marks.frag copy the picture and mark its edges, and draws this only where they are.
#include "smooth.glsl"

// How much a lone pixel or line, thinner than a pixel on the screen, is blended with what is around it.
const float LoneBlend = 0.6;

// The brightness halfway across the edge, at a pixel and its neighbour on the far side.
float across(ivec2 at, ivec2 beyond) {
    return 0.5 * (brightness(at) + brightness(at + beyond));
}

// Looks along the edge at 1, 2, 4 and 8 pixels for where the brightness across it changes by a quarter of the edge's
// step, and returns the nearest such distance in pixels, or a guess beyond the last, and the change found there.
vec2 walk(ivec2 start, ivec2 beyond, ivec2 along, float middle, float quarter) {
    float at1 = across(start + along, beyond) - middle;
    float at2 = across(start + along * 2, beyond) - middle;
    float at4 = across(start + along * 4, beyond) - middle;
    float at8 = across(start + along * 8, beyond) - middle;
    bool found1 = abs(at1) >= quarter;
    bool found2 = abs(at2) >= quarter;
    bool found4 = abs(at4) >= quarter;
    float travelled = found1 ? 1.0 : found2 ? 2.0 : found4 ? 4.0 : abs(at8) >= quarter ? 8.0 : 12.0;
    float change = found1 ? at1 : found2 ? at2 : found4 ? at4 : at8;
    return vec2(travelled, change);
}

void main() {
    ivec2 here = ivec2(gl_FragCoord.xy);
    Cross c = crossAt(here);
    if (!isEdge(c)) {
        fragment = c.centre;
        return;
    }

    float ne = brightness(here + ivec2(1, 1));
    float nw = brightness(here + ivec2(-1, 1));
    float se = brightness(here + ivec2(1, -1));
    float sw = brightness(here + ivec2(-1, -1));

    // An edge between rows bends the brightness down each column; one between columns, along each row.
    float betweenRows = 2.0 * abs(c.n + c.s - 2.0 * c.m) + abs(ne + se - 2.0 * c.e) + abs(nw + sw - 2.0 * c.w);
    float betweenColumns = 2.0 * abs(c.e + c.w - 2.0 * c.m) + abs(ne + nw - 2.0 * c.n) + abs(se + sw - 2.0 * c.s);
    bool isBetweenRows = betweenRows >= betweenColumns;
    ivec2 along = isBetweenRows ? ivec2(1, 0) : ivec2(0, 1);

    // The edge lies on the side where the brightness changes most.
    float ahead = isBetweenRows ? c.n : c.e;
    float behind = isBetweenRows ? c.s : c.w;
    bool isAhead = abs(ahead - c.m) >= abs(behind - c.m);
    ivec2 beyond = (isBetweenRows ? ivec2(0, 1) : ivec2(1, 0)) * (isAhead ? 1 : -1);
    float far = isAhead ? ahead : behind;
    float middle = 0.5 * (c.m + far);
    float quarter = 0.25 * abs(far - c.m);

    vec2 forward = walk(here, beyond, along, middle, quarter);
    vec2 backward = walk(here, beyond, -along, middle, quarter);
    float nearer = min(forward.x, backward.x);
    float change = forward.x <= backward.x ? forward.y : backward.y;

    // The true edge crosses this pixel only towards a step where the edge turns to the far side of it; towards one
    // that turns to its own side, it stays whole.
    bool isCentreDarker = c.m < middle;
    bool turnsAway = (change < 0.0) != isCentreDarker && abs(change) >= quarter;
    float cover = turnsAway ? 0.5 - (nearer - 0.5) / (forward.x + backward.x) : 0.0;

    // A feature thinner than a pixel has no steps to follow: blend it by how much it stands out from its surroundings.
    float surroundings = (2.0 * (c.n + c.s + c.e + c.w) + ne + nw + se + sw) / 12.0;
    float lone = smoothstep(0.0, 1.0, clamp(abs(surroundings - c.m) / c.range, 0.0, 1.0));
    cover = max(cover, lone * lone * LoneBlend * 0.5);

    fragment = mix(c.centre, pixel(here + beyond), clamp(cover, 0.0, 0.5));
}
