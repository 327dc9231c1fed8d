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
    pixel = vec4((colorAt(reach) + colorAt(-reach)) * 0.5, 1.0);
}
