uniform vec4 _Color1;
uniform vec4 _Color2;
uniform float _Intensity;
uniform float _Exponent;

in vec2 vUv;
out vec4 fragment;

void main()
{
    float height = pow(clamp(vUv.y, 0.0001, 1.0), max(_Exponent, 0.0));
    vec3 sky = mix(_Color1.rgb, _Color2.rgb, height) * _Intensity;

    // A pool of light behind the board draws the eye to the cut.
    vec2 fromCentre = vUv - vec2(0.5, 0.55);
    float pool = saturate(1.0 - 2.2 * dot(fromCentre, fromCentre));
    sky += (1.0 - sky) * 0.16 * pool * pool;

    // A gradient this slow would band in eight bits.
    float dither = fract(dot(gl_FragCoord.xy, vec2(0.7548777, 0.5698403))) - 0.5;
    fragment = vec4(sky + dither / 255.0, 1.0);
}
