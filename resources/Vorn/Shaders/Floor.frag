uniform vec4 _Light;
uniform vec4 _Dark;
uniform vec4 _Seam;
uniform vec4 _Corner; // the radius of a tile's corners
uniform vec4 _Shallows;

in vec2 ground;
in vec4 shore;
in float surf;
in float opacity;
out vec4 pixel;

// A checker of rounded tiles, each lit along its far edge and shaded along its near one.
vec3 tiles()
{
    vec2 within = fract(ground) - 0.5;
    float depth = _Corner.x - 0.012 - length(max(abs(within) - 0.5 + _Corner.x, 0.0));
    vec3 tile = mix(_Light.rgb, _Dark.rgb, fract((floor(ground.x) + floor(ground.y)) * 0.5) * 2.0);
    tile *= 1.0 + (within.y - within.x * 0.5) * (0.025 + 0.07 * clamp(1.0 - depth * 18.0, 0.0, 1.0));
    return mix(_Seam.rgb, tile, clamp(depth / (dFdx(ground.x) * 1.5) + 0.5, 0.0, 1.0));
}

void main()
{
    if (surf > 0.0)
    {
        // Foam at the cliff's foot, a thread of it that drifts out, and shallows beyond.
        float lapping = surf + 0.03 * wave(ground.x * 0.55 + ground.y * 0.4 + view.w * 0.25) - 0.04;
        float tide = 0.04 * wave(view.w * 0.3);
        float foam = clamp((lapping + tide - 0.76) * 40.0, 0.0, 1.0);
        float thread = clamp((0.035 - abs(lapping + tide * 2.0 - 0.52)) * 40.0, 0.0, 0.55);
        if (lapping - tide < 0.12)
            discard;
        pixel = vec4(mix(_Shallows.rgb, vec3(1.0), foam + thread), opacity);
        return;
    }

    if (inHole(ground))
        discard;
    pixel = vec4(mix(tiles(), shore.rgb, shore.a), opacity);
}
