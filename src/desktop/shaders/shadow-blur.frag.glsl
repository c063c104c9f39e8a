// One direction of the shadow map's blur.
uniform sampler2D picture;
uniform vec2 direction;

out vec2 moments;

vec2 tap(int offset)
{
    ivec2 texel = ivec2(gl_FragCoord.xy) + offset * ivec2(direction);
    return texelFetch(picture, clamp(texel, ivec2(0), textureSize(picture, 0) - 1), 0).rg;
}

void main()
{
    moments = 0.22 * tap(0) + 0.195 * (tap(-1) + tap(1)) + 0.135 * (tap(-2) + tap(2)) + 0.06 * (tap(-3) + tap(3));
}
