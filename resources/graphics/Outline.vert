out vec4 color;

// The model is swollen by the tint's alpha and drawn behind itself, so only a fringe shows.
void main()
{
    vec3 position = (world * vec4(vertexPosition, 1.0)).xyz + normalize(mat3(world) * vertexNormal) * tint.a;
    color = vec4(tint.rgb, 1.0);
    gl_Position = viewProjection * vec4(position, 1.0);
    gl_Position.z = gl_Position.w * 0.99999;
}
