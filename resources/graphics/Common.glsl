#version 330

// Put before every shader of the world.

uniform vec4 view;        // xyz: towards the camera; w: seconds
uniform vec4 _HoleCenter;
uniform vec4 _HoleRadius;

const vec3 Sun = normalize(vec3(-0.5, 0.85, -0.3));

// Warm where the sun reaches and cool where it does not, with a long, soft change between the two.
vec3 daylight(vec3 normal)
{
    return mix(vec3(0.62, 0.58, 0.74), vec3(1.06, 1.05, 1.02), clamp(dot(normal, Sun) * 0.7 + 0.3, 0.0, 1.0));
}

// The cut reaches to the middle of the rim, which hides its edge even when the two are a physics step apart.
bool inHole(vec2 ground)
{
    vec2 offset = (ground - _HoleCenter.xz) / 1.2;
    return dot(offset, offset) < _HoleRadius.x * _HoleRadius.x;
}

// Much like a sine of period 1, at a fraction of its cost on a software renderer.
float wave(float x)
{
    float saw = fract(x) * 2.0 - 1.0;
    return 4.0 * saw * (abs(saw) - 1.0);
}
