// Everything lit. What costs a texture fetch is a variant (GRAIN, METAL, BLADE_SHADOW), and so are the hint, the flash
// and the transition (EFFECTS), which most surfaces show seldom: a software renderer works through every branch for every
// pixel, even one that no pixel takes. Other arithmetic is cheap, while each variant costs time to compile at start-up.

uniform vec3 eye;
uniform vec3 toKey;
uniform vec3 keyColor;
uniform vec3 toFill;
uniform vec3 skyTint;
uniform mat4 worldToShadow;
uniform float shadowStrength;
uniform sampler2D shadowMap;
uniform sampler3D noise;
uniform samplerCube reflectionMap;
uniform sampler2D bladeShadow;
uniform vec4 bladeShadowTransform;
uniform float bladeShadowOpacity;
uniform vec3 hint;
uniform vec4 uvLimits;
uniform float opaque;

uniform sampler2D picture;
uniform vec4 _Color;
uniform float _VertexTint;
uniform float _Gloss;
uniform float _Glow;
uniform float _Grain;
uniform float _GrainScale;
uniform float _Metal;
uniform float _Rust;
uniform float _Flash;
uniform vec4 _FlashColor;
uniform float _Transition;
uniform vec4 _HintColorStart;
uniform vec4 _HintColorEnd;
uniform vec4 _Bounds;

in vec3 vLocal;
in vec3 vWorld;
in vec3 vNormal;
in vec2 vUv;
in vec4 vColor;
out vec4 fragment;

const vec3 SkyLight = vec3(0.39, 0.38, 0.43);
const vec3 BounceLight = vec3(0.37, 0.29, 0.25);
const vec3 FillLight = vec3(0.17, 0.19, 0.24);
const float KeyShare = 0.76;

// How much of the key light arrives, from the mean and variance of the blurred depths (Chebyshev's bound).
float keyVisibility(vec3 normal)
{
    vec3 place = (worldToShadow * vec4(vWorld + normal * 0.02, 1.0)).xyz;
    vec2 moments = textureLod(shadowMap, place.xy, 0.0).rg;
    float depth = warpDepth(saturate(place.z));
    float variance = max(moments.y - moments.x * moments.x, 0.0006 * depth * depth);
    float behind = max(depth - moments.x, 0.0);
    float lit = smoothstep(0.0, 1.0, variance / (variance + behind * behind));

    vec2 fromCentre = abs(place.xy - 0.5);
    return 1.0 - (1.0 - lit) * shadowStrength * saturate((0.5 - max(fromCentre.x, fromCentre.y)) * 16.0);
}

// Falls from 1 like pow(cosine, sharpness), with a longer tail and at a fraction of the price.
float lobe(float cosine, float sharpness)
{
    float falloff = 1.0 / (1.0 + 0.5 * sharpness * (1.0 - cosine));
    return falloff * falloff * falloff;
}

// Bright colours run into white gently instead of clipping, and those below the knee stay as painted.
vec3 shoulder(vec3 color)
{
    vec3 over = max(color - 0.8, 0.0);
    return min(color, 0.8) + 0.2 * over / (over + 0.2);
}

vec3 withHint(vec3 color)
{
    float across = abs(2.0 * (vLocal.x - hint.x) / max(hint.y, 0.01) - 1.0);
    float band = saturate((1.0 - across) * 8.0) * hint.z;
    vec4 tint = mix(_HintColorStart, _HintColorEnd, saturate(vLocal.y / max(_Bounds.y, 0.001)));
    // Pale edges keep the band readable on an object of its own colour.
    float edge = saturate((across - 0.7) * 8.0);
    return mix(color, mix(tint.rgb, vec3(1.0), 0.8 * edge), band * mix(tint.a, 0.9, edge));
}

void main()
{
    vec4 paint = texture(picture, clamp(vUv, uvLimits.xy, uvLimits.zw)) * mix(vec4(1.0), vColor, _VertexTint) * _Color;
    float alpha = max(paint.a, opaque);
    vec3 albedo = toLinear(paint.rgb);
    vec3 smoothNormal = normalize(vNormal);
    vec3 normal = smoothNormal;
    vec3 toEye = normalize(eye - vWorld);
    float gloss = _Gloss;

#ifdef GRAIN
    vec3 bumps = noiseAt(noise, vLocal * _GrainScale).xyz - 0.5;
    normal = normalize(normal + bumps * _Grain);
#endif

#ifdef METAL
    vec4 blotches = noiseAt(noise, vLocal * 5.0);
    vec4 pits = noiseAt(noise, vLocal.yzx * 37.0);
    float rust = saturate((0.25 + 0.37 * _Rust - 0.78 * blotches.a - 0.22 * pits.a) * 7.0) * saturate(_Rust * 6.0);
    albedo = mix(albedo, rustColor(blotches, pits), rust);
    gloss *= 1.0 - rust;
#endif

    float visibility = keyVisibility(smoothNormal);
    float toward = dot(normal, toKey);
    float key = saturate((toward + 0.25) / 1.25) * visibility;
    vec3 ambient = mix(BounceLight, SkyLight * skyTint, normal.y * 0.5 + 0.5) + FillLight * saturate(dot(normal, toFill));
    vec3 color = albedo * (ambient + keyColor * (KeyShare * key));

    // Light that has been through flesh, or has bounced about in a shadow, comes out in a deeper shade, never a greyer one.
    vec3 hue = albedo - min(albedo.r, min(albedo.g, albedo.b));
    color += albedo * hue * (0.18 * (1.0 - key));
    color += albedo * (0.25 + 0.75 * albedo) * (0.38 * _Glow * (1.0 - 0.75 * key));

    float facing = saturate(dot(normal, toEye));
    vec3 mirrored = 2.0 * facing * normal - toEye;
    float grazing = (1.0 - facing) * (1.0 - facing);
    grazing *= 1.0 - facing;
    float sharpness = 6.0 + 150.0 * gloss * gloss * gloss;
    vec3 highlight = keyColor * (lobe(dot(mirrored, toKey), sharpness) * visibility * saturate(toward * 4.0) * 1.25);
    highlight += vec3(0.30, 0.34, 0.40) * lobe(dot(mirrored, toFill), sharpness * 0.6);
#ifdef GRAIN
    // A flat cut face seldom mirrors the key, yet it has to look wet: the bumps that lean toward the light glint anyway.
    float lean = dot(bumps, normalize(toKey + toEye * 0.3 - smoothNormal * (0.9 * dot(smoothNormal, toKey))));
    float wetness = saturate(_Grain * 3.0) * saturate(gloss * 4.0 - 2.8);
    highlight += vec3(smoothstep(0.24, 0.42, lean) * wetness * (0.2 + 0.3 * visibility));
#endif
    color += highlight * (gloss * gloss);
    color += skyTint * (0.25 + 0.5 * albedo) * (grazing * (0.25 + 0.75 * gloss) * saturate(0.75 + 0.5 * mirrored.y));

#ifdef METAL
    // A flat blade would mirror one patch of the room. Turning the room along it draws the windows out into slanted
    // streaks, which slide as the blade or the camera moves.
    float turn = dot(vWorld, vec3(0.2, 0.45, 0.6));
    mirrored.xz = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * mirrored.xz;
    vec3 room = toLinear(textureLod(reflectionMap, mirrored, 0.0).rgb);
    vec3 steel = mix(albedo, vec3(1.0), grazing) * room * (0.95 + 0.3 * room) * (0.8 + 0.2 * visibility);
    steel += 0.3 * highlight * albedo;
    color = mix(color, steel, _Metal * (1.0 - rust) * (0.6 + 0.4 * gloss));
#endif

#ifdef BLADE_SHADOW
    vec2 under = vWorld.xz * bladeShadowTransform.xy + bladeShadowTransform.zw;
    float shade = textureLod(bladeShadow, under, 0.0).a * bladeShadowOpacity * saturate(smoothNormal.y * 3.0);
    color *= 1.0 - shade * vec3(0.74, 0.82, 0.82);
#endif

#ifdef EFFECTS
    vec3 unknown = vec3(0.07, 0.04, 0.20) * (0.6 + key) + vec3(0.9, 0.6, 1.0) * grazing + 0.3 * highlight;
    color = toDisplay(shoulder(mix(color, unknown, _Transition)));
    color = mix(withHint(color), _FlashColor.rgb, _Flash);
#else
    color = toDisplay(shoulder(color));
#endif

    // Glass keeps its glints and its rim, however clear it is.
    alpha = mix(alpha, 1.0, saturate(grazing + highlight.g * gloss));
    fragment = vec4(color * alpha, alpha);
}
