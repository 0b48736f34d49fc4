layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

// Mirrors SurfacePainter.Placement.
uniform vec4 placement[7];
#define toWorld mat4(placement[0], placement[1], placement[2], placement[3])
#define tint placement[4]
#define inverseScaleSquared placement[5].xyz
#define uvOffset placement[6].xy
#define decalPull placement[6].z

out vec3 toEye;
out vec4 paint;
#ifndef UNLIT
out vec3 facing;
#endif
#ifdef TEXTURED
out vec2 texel;
#endif
#ifdef SHADOWED
out vec3 inShadowMap;
#endif

void main() {
    vec3 world = (toWorld * vec4(position, 1.0)).xyz;
    toEye = eye - world;
    paint = color * tint;

    // Moving along the line of sight changes a decal's depth and nothing else.
    gl_Position = worldToClip * vec4(world + toEye * decalPull, 1.0);

#ifndef UNLIT
    facing = normalize(mat3(toWorld) * (normal * inverseScaleSquared));
#endif
#ifdef TEXTURED
    texel = uv + uvOffset;
#endif
#ifdef SHADOWED
    // Lifted off the surface, and more so where the sun grazes it, or it would shadow itself.
    float lift = shadowTexelMetres * mix(3.2, 1.2, saturate(dot(facing, towardSun)));
    inShadowMap = (worldToShadow * vec4(world + facing * lift + towardSun * shadowTexelMetres, 1.0)).xyz;
#endif
}
