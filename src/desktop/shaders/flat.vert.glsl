layout(location = 0) in vec3 position;
layout(location = 1) in vec2 field;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 toClip;
uniform vec4 uvTransform;
// A mesh has normals where the canvas has its field, and so gives one field for all its vertices.
uniform bool isMesh;
uniform vec2 meshField;

out vec2 vUv;
out vec4 vColor;
out vec2 vField;

void main()
{
    gl_Position = toClip * vec4(position, 1.0);
    vUv = uv * uvTransform.xy + uvTransform.zw;
    vColor = color;
    vField = isMesh ? meshField : field;
}
