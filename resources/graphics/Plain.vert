out vec3 local;
out vec3 position;
out vec3 normal;
out vec4 color;

void main()
{
    local = vertexPosition;
    position = (world * vec4(vertexPosition, 1.0)).xyz;
    normal = mat3(world) * vertexNormal;
    color = vec4(vertexColor, 1.0) * tint;
    gl_Position = viewProjection * vec4(position, 1.0);
}
