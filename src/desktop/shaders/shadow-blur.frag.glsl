// The shadow map's blur, both ways at once. In two passes it would cost fewer reads, but a software renderer lets the
// second start only once the first is finished, which costs more than the reads.
uniform sampler2D picture;

out vec2 moments;

const float Weights[4] = float[](0.22, 0.195, 0.135, 0.06);

void main()
{
    ivec2 here = ivec2(gl_FragCoord.xy);
    ivec2 last = textureSize(picture, 0) - 1;
    vec2 sum = vec2(0.0);
    for (int y = -3; y <= 3; y++)
    {
        vec2 row = vec2(0.0);
        for (int x = -3; x <= 3; x++)
            row += Weights[abs(x)] * texelFetch(picture, clamp(here + ivec2(x, y), ivec2(0), last), 0).rg;
        sum += Weights[abs(y)] * row;
    }
    moments = sum;
}
