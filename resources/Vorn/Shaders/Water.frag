uniform vec4 _Deep;
uniform vec4 _Crest;

in vec3 position;
out vec4 pixel;

void main()
{
    if (inHole(position.xz))
        discard;

    // Two warped swells cross; their peaks break into drifting crests.
    vec2 at = position.xz;
    float time = view.w;
    float swell = wave(at.y * 0.62 + 0.16 * wave(at.x * 0.45 + time * 0.11) + time * 0.13);
    float across = wave(at.x * 0.21 + at.y * 0.13 + 0.2 * wave(at.y * 0.23 - time * 0.05) - time * 0.04);
    float crest = clamp((swell * (0.72 + 0.28 * across) - 0.86) * 30.0, 0.0, 1.0);
    pixel = vec4(mix(_Deep.rgb, _Crest.rgb, 0.14 + 0.07 * (swell + across) + crest * 0.6), 1.0);
}
