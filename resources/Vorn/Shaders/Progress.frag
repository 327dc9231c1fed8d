uniform vec4 _Progress;
uniform vec4 _Track;
uniform vec4 _Start;
uniform vec4 _End;

in vec3 local;
in vec3 normal;
out vec4 pixel;

const float Tau = 6.2831853;

void main()
{
    // Clockwise from the far side.
    float turn = fract(atan(local.x, local.z) / Tau);
    float filled = clamp((_Progress.x - turn) * 300.0, 0.0, 1.0);
    pixel = vec4(mix(_Track.rgb, mix(_Start.rgb, _End.rgb, turn), filled) * daylight(normalize(normal)), 1.0);
}
