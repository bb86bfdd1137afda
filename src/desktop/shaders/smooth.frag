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
// step, and returns the nearest such distance in pixels, or a guess beyond the last, and the change found there. The
// brightness across it a pixel along (first) is known from the pixel's neighbours.
vec2 walk(ivec2 start, ivec2 beyond, ivec2 along, float middle, float quarter, float first) {
    float at1 = first - middle;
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

// The brightness of the pixel at an offset of at most one each way, out of the pixel's own and its eight neighbours'.
float nearby(Cross c, float ne, float nw, float se, float sw, ivec2 offset) {
    float left = offset.y > 0 ? nw : offset.y < 0 ? sw : c.w;
    float middle = offset.y > 0 ? c.n : offset.y < 0 ? c.s : c.m;
    float right = offset.y > 0 ? ne : offset.y < 0 ? se : c.e;
    return offset.x > 0 ? right : offset.x < 0 ? left : middle;
}

void main() {
    ivec2 here = ivec2(gl_FragCoord.xy);
    Cross c = crossAt(here);

    // The corners, worked out for every pixel before any leaves, as differences between pixels need their neighbours.
#ifdef GL_ARB_derivative_control
    bool isLeft = (here.x & 1) == 0;
    int outward = isLeft ? -1 : 1;
    float northAcross = dFdxFine(c.n) * float(-outward);
    float southAcross = dFdxFine(c.s) * float(-outward);
    float northBeside = brightness(here + ivec2(outward, 1));
    float southBeside = brightness(here + ivec2(outward, -1));
    float ne = isLeft ? c.n + northAcross : northBeside;
    float nw = isLeft ? northBeside : c.n + northAcross;
    float se = isLeft ? c.s + southAcross : southBeside;
    float sw = isLeft ? southBeside : c.s + southAcross;
#else
    float ne = brightness(here + ivec2(1, 1));
    float nw = brightness(here + ivec2(-1, 1));
    float se = brightness(here + ivec2(1, -1));
    float sw = brightness(here + ivec2(-1, -1));
#endif
    if (!isEdge(c)) {
        fragment = c.centre;
        return;
    }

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

    float ahead1 = 0.5 * (nearby(c, ne, nw, se, sw, along) + nearby(c, ne, nw, se, sw, along + beyond));
    float behind1 = 0.5 * (nearby(c, ne, nw, se, sw, -along) + nearby(c, ne, nw, se, sw, beyond - along));
    vec2 forward = walk(here, beyond, along, middle, quarter, ahead1);
    vec2 backward = walk(here, beyond, -along, middle, quarter, behind1);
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
