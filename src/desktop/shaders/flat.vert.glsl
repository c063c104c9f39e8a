layout(location = 0) in vec3 position;
layout(location = 1) in vec2 field;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 toClip;
uniform vec4 uvTransform;
// Zero for a mesh whose second stream holds normals.
uniform float readsField;

out vec2 vUv;
out vec4 vColor;
out vec2 vField;

void main()
{
    gl_Position = toClip * vec4(position, 1.0);
    vUv = uv * uvTransform.xy + uvTransform.zw;
    vColor = color;
    vField = field * readsField;
}
