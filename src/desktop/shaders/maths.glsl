float saturate(float x) {
    return clamp(x, 0.0, 1.0);
}

// Eases from 0 at `from` to 1 at `to`. Unlike the built-in step, it is also defined when `to` is the smaller.
float ramp(float from, float to, float x) {
    float t = saturate((x - from) / (to - from));
    return t * t * (3.0 - 2.0 * t);
}
