// Put before every vertex shader of the world.

layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec3 vertexNormal;
layout(location = 2) in vec3 vertexColor;
layout(location = 3) in mat4 world;
layout(location = 7) in vec4 tint;

uniform mat4 viewProjection;
