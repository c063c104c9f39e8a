layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 model;
uniform mat4 viewProjection;
// x: curvature in radians a unit, y: the length of the arc, z: the height at which it starts.
uniform vec3 bend;

#ifndef DEPTH_ONLY
uniform mat4 normalMatrix;
uniform vec4 uvTransform;

out vec3 vLocal;
out vec3 vWorld;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;
#endif

void main()
{
    // From there up the mesh follows an arc toward +x, and beyond the arc's end its tangent. Written with chords, so that
    // no radius appears: that of a nearly straight slice is too large for a float.
    float along = clamp(position.y - bend.z, 0.0, bend.y);
    float halfTurn = 0.5 * along * bend.x;
    vec2 chordDirection = vec2(sin(halfTurn), cos(halfTurn));
    float chord = abs(halfTurn) < 0.02 ? along : along * chordDirection.x / halfTurn;
    float sine = 2.0 * chordDirection.x * chordDirection.y;
    float cosine = 1.0 - 2.0 * chordDirection.x * chordDirection.x;
    mat2 turn = mat2(cosine, -sine, sine, cosine);
    vec2 bent = vec2(0.0, bend.z) + chord * chordDirection + turn * vec2(position.x, position.y - bend.z - along);

    vec4 world = model * vec4(bent, position.z, 1.0);
    gl_Position = viewProjection * world;

#ifndef DEPTH_ONLY
    vLocal = position;
    vWorld = world.xyz;
    vNormal = mat3(normalMatrix) * vec3(turn * normal.xy, normal.z);
    vUv = uv * uvTransform.xy + uvTransform.zw;
    vColor = color;
#endif
}
