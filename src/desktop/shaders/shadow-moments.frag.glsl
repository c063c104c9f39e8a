// Turns each square of four depths into the two moments that the surface shader reads. Drawing the depths at twice the
// size keeps the shadow of a blade or a thin slice from coming out in steps.
uniform sampler2D picture;

out vec2 moments;

float depthAt(int x, int y) { return warpDepth(texelFetch(picture, 2 * ivec2(gl_FragCoord.xy) + ivec2(x, y), 0).r); }

void main()
{
    vec4 depths = vec4(depthAt(0, 0), depthAt(1, 0), depthAt(0, 1), depthAt(1, 1));
    moments = 0.25 * vec2(dot(depths, vec4(1.0)), dot(depths, depths));
}
