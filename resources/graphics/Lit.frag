uniform vec4 _Wash; // laid over the model's colours, by its alpha

in vec3 position;
in vec3 normal;
in vec4 color;
out vec4 pixel;

const vec3 Depths = vec3(0.03, 0.01, 0.06);

void main()
{
    vec3 facing = normalize(normal);
    float gloss = max(dot(facing, normalize(Sun + view.xyz + vec3(-0.35, 0.0, 0.25))), 0.0);
    gloss *= gloss;
    gloss *= gloss;
    gloss *= gloss;
    gloss *= gloss;
    vec3 paint = mix(color.rgb, _Wash.rgb, _Wash.a);

    // A colour deepens where the surface turns away, which sets small things off from the floor.
    float edge = clamp(1.0 - dot(facing, view.xyz) * 1.5, 0.0, 1.0);
    paint *= mix(vec3(1.0), paint * 0.62, edge);
    vec3 lit = paint * daylight(facing) + gloss * gloss * 0.3;

    // Whatever falls is lost in the dark at about the depth to which the camera can see into the hole.
    float sunk = clamp(-position.y / (_HoleRadius.x * 3.0 + 0.3), 0.0, 1.0);
    pixel = vec4(mix(lit, Depths, sunk), color.a);
}
