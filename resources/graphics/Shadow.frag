in vec3 local;
in vec3 position;
in vec4 color; // r: how square the patch is; a: its strength
out vec4 pixel;

uniform vec4 _Taken;

void main()
{
    vec2 square = local.xz * local.xz * 4.0;
    vec2 reach = mix(square, square * square, color.r);
    float shade = clamp((1.0 - reach.x - reach.y) * 1.5, 0.0, 1.0);
    pixel = vec4(_Taken.rgb * (inHole(position.xz) ? 0.0 : shade * shade * color.a), 0.0);
}
