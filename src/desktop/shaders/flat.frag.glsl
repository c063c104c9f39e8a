// Everything unlit: the canvas, particles, text in the scene. SOLID spares a plain colour the texture fetch.
uniform sampler2D picture;
uniform sampler2D rustMask;
uniform sampler3D noise;
uniform vec4 tint;
uniform float additive;
uniform float grey;

in vec2 vUv;
in vec4 vColor;
// Zero for a picture. For a distance field, x is the field's value at the edge and y how much to blur that edge.
in vec2 vField;
out vec4 fragment;

void main()
{
    fragment = premultiplied(vColor * tint);

#ifndef SOLID
    vec4 texel = texture(picture, vUv);
    float blur = 0.6 * length(vec2(dFdx(texel.a), dFdy(texel.a))) + vField.y + 0.001;
    float inside = smoothstep(-blur, blur, texel.a - vField.x);
#ifdef GREY
    texel.rgb = mix(texel.rgb, vec3(dot(texel.rgb, vec3(0.3, 0.59, 0.11))), grey);
#endif
#ifdef RUST
    vec3 place = vec3(vUv * vec2(textureSize(picture, 0)), 0.0);
    vec3 rust = rustColor(noiseAt(noise, place / 22.0), noiseAt(noise, place / 3.0));
    texel.rgb = mix(texel.rgb, toDisplay(rust) * (0.8 * texel.a + 0.25 * texel.g), texture(rustMask, vUv).a);
#endif
    fragment *= vField.x > 0.0 ? vec4(inside) : texel;
#endif

#ifdef MASK
    if (fragment.a < 0.5 * vColor.a) discard;
#endif
    fragment.a *= 1.0 - additive;
}
