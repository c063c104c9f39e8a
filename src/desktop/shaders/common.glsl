// Put in front of every shader. Textures and results hold colours premultiplied by their alpha.

// Gamma 2 stands in for the sRGB curve: the round trip is exact, and a software renderer pays dearly for pow.
vec3 toLinear(vec3 color) { return color * color; }
vec3 toDisplay(vec3 color) { return sqrt(max(color, 0.0)); }

vec4 premultiplied(vec4 color) { return vec4(color.rgb * color.a, color.a); }

float saturate(float value) { return clamp(value, 0.0, 1.0); }

// The shadow map holds depth under this warp, which keeps light from leaking where two casters overlap.
float warpDepth(float depth) { return exp(50.0 * depth - 25.0); }

// From two readings of the noise, one coarse and one fine; linear.
vec3 rustColor(vec4 blotches, vec4 pits)
{
    return mix(vec3(0.15, 0.04, 0.015), vec3(0.58, 0.20, 0.04), 0.5 * pits.r + 0.5 * blotches.g);
}
