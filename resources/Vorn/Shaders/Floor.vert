uniform vec4 _Kerb;
uniform vec4 _Cliff;

out vec2 ground;
out vec4 shore; // rgb: its lit colour; a: 1 on the shore, 0 on the floor
out float surf; // 1 at the cliff's foot, 0 out at sea
out float opacity;

void main()
{
    vec4 position = world * vec4(vertexPosition, 1.0);
    vec3 paint = _Kerb.rgb * vertexColor.r + _Cliff.rgb * (vertexColor.g > 0.0 ? 1.12 - 0.3 * vertexColor.g : 0.0);
    ground = position.xz;
    shore = vec4(paint * daylight(normalize(mat3(world) * vertexNormal)), vertexColor.r + vertexColor.g > 0.0 ? 1.0 : 0.0);
    surf = vertexColor.b;
    opacity = tint.a;
    gl_Position = viewProjection * position;
}
