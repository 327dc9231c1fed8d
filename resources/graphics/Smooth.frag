uniform sampler2D picture;
uniform vec4 texel;

in vec2 at;
out vec4 pixel;

vec3 colorAt(vec2 offset)
{
    return textureLod(picture, at + offset * texel.xy, 0.0).rgb;
}

// Finds which way an edge runs from the colours at the pixel's corners, and blurs along it, never across.
void main()
{
    vec3 rising = colorAt(vec2(0.5, 0.5)) - colorAt(vec2(-0.5, -0.5));
    vec3 falling = colorAt(vec2(0.5, -0.5)) - colorAt(vec2(-0.5, 0.5));
    vec3 alongX = rising + falling;
    vec3 alongY = rising - falling;
    vec2 edge = vec2(-dot(alongY, alongX) < 0.0 ? -length(alongY) : length(alongY), length(alongX));
    vec2 reach = edge * 0.62 / max(max(abs(edge.x), edge.y), 0.12);
    vec3 color = (colorAt(reach) + colorAt(-reach)) * 0.5;

    // The corners fall off a little, which draws the eye to the middle.
    vec2 offCentre = at - vec2(0.46, 0.54);
    pixel = vec4(color * 1.015 - dot(offCentre, offCentre) * vec3(0.2, 0.17, 0.09), 1.0);
}
