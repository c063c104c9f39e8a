// Copies a picture of the target's size, pixel for pixel.
uniform sampler2D picture;

out vec4 fragment;

void main() { fragment = texelFetch(picture, ivec2(gl_FragCoord.xy), 0); }
