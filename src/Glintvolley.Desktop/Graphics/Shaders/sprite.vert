layout(location = 0) in vec3 position;
layout(location = 1) in vec2 vertexUv;
layout(location = 2) in vec4 vertexColor;

uniform mat4 displayToClip;

out vec2 uv;
out vec4 color;

void main()
{
    gl_Position = displayToClip * vec4(position, 1.0);
    uv = vertexUv;
    color = vertexColor;
}
