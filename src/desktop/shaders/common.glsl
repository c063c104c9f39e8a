// Put in front of every shader. Textures and results hold colours premultiplied by their alpha.

// Gamma 2 stands in for the sRGB curve: the round trip is exact, and a software renderer pays dearly for pow.
vec3 toLinear(vec3 color) { return color * color; }
vec3 toDisplay(vec3 color) { return sqrt(max(color, 0.0)); }

vec4 premultiplied(vec4 color) { return vec4(color.rgb * color.a, color.a); }

float saturate(float value) { return clamp(value, 0.0, 1.0); }

// The shadow map holds depth under this warp, which keeps light from leaking where two casters overlap.
float warpDepth(float depth) { return exp(30.0 * depth - 15.0); }

// Four smooth random values, about one blob to a unit. The lattice is read askew, or its squares would show on flat faces.
vec4 noiseAt(sampler3D noise, vec3 place)
{
    const mat3 Askew = mat3(0.48, 0.80, 0.36, -0.64, 0.60, -0.48, -0.60, 0.0, 0.80);
    return textureLod(noise, Askew * place / 32.0, 0.0);
}

// From two readings of the noise, one coarse and one fine; linear.
vec3 rustColor(vec4 blotches, vec4 pits)
{
    return mix(vec3(0.17, 0.04, 0.015), vec3(0.72, 0.25, 0.05), 0.5 * pits.r + 0.5 * blotches.g);
}
