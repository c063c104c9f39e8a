// One direction of the blur. The first pass turns depths into the two moments that the surface shader reads.
uniform sampler2D picture;

in vec2 vUv;
out vec2 moments;

vec2 tap(int offset)
{
    ivec2 texel = ivec2(gl_FragCoord.xy);
    int last = textureSize(picture, 0).x - 1;
#ifdef FROM_DEPTH
    float depth = warpDepth(texelFetch(picture, ivec2(clamp(texel.x + offset, 0, last), texel.y), 0).r);
    return vec2(depth, depth * depth);
#else
    return texelFetch(picture, ivec2(texel.x, clamp(texel.y + offset, 0, last)), 0).rg;
#endif
}

void main()
{
    moments = 0.21 * tap(0) + 0.19 * (tap(-1) + tap(1)) + 0.135 * (tap(-2) + tap(2)) + 0.07 * (tap(-3) + tap(3));
}
