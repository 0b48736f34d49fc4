// Every material. ShaderFeatures.cs says which of the defines are set for which.

// Mirrors SurfacePainter.Finish.
uniform vec4 finish[2];
#define smoothness finish[0].x
#define metallic finish[0].y
#define clearCoat finish[0].z
#define glow finish[0].w
#define fogginess finish[1].x
#define covering finish[1].y
#define lightingBoost finish[1].z

uniform sampler2D picture;
uniform sampler2DShadow shadowMap;
uniform sampler2D clouds;
uniform sampler2D waves;

in vec3 toEye;
in vec4 paint;
#ifndef UNLIT
in vec3 facing;
#endif
#ifdef TEXTURED
in vec2 texel;
#endif
#ifdef SHADOWED
in vec3 inShadowMap;
#endif

out vec4 result;

float sunVisibility() {
#ifdef SHADOWED
    // Each look-up is itself a blend of four texels.
    vec3 apart = vec3(0.55, 0.55, 0.0) * shadowTexel;
    float visible = texture(shadowMap, inShadowMap + apart) + texture(shadowMap, inShadowMap - apart);
#ifdef GRAPHICS_CARD
    apart.x = -apart.x;
    visible = 0.5 * (visible + texture(shadowMap, inShadowMap + apart) + texture(shadowMap, inShadowMap - apart));
#endif
    vec2 fromCenter = inShadowMap.xy * 2.0 - 1.0;
    return mix(1.0, 0.5 * visible, saturate(4.0 - 4.0 * dot(fromCenter, fromCenter)));
#else
    return 1.0;
#endif
}

#ifndef UNLIT
// Mirrors LampSet.Lamp, as many as LampSet.Most. The first lampsReaching reach what is drawn. The loop runs as often as
// they say: one program for none of them and for all, as a software rasteriser keeps a megabyte for each program.
uniform vec4 lamps[3 * 6];
uniform int lampsReaching;

vec3 lampLight(vec3 normal, vec3 ray, inout vec3 glint) {
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lampsReaching; i++) {
        vec3 toLamp = lamps[3 * i].xyz + toEye;
        float distanceSquared = dot(toLamp, toLamp) + 1e-4;
        toLamp *= inversesqrt(distanceSquared);
        float falloff = saturate(1.0 - distanceSquared * lamps[3 * i].w);
        float cone = saturate(dot(toLamp, lamps[3 * i + 1].xyz) + lamps[3 * i + 1].w);

        // Light wraps round a little, or a headlamp would barely light the road that it grazes.
        float incidence = saturate(dot(normal, toLamp) * 0.7 + 0.3);
        vec3 arriving = lamps[3 * i + 2].rgb * (falloff * falloff * cone * cone);
        sum += arriving * incidence;
#ifdef FINE
        float gleam = saturate(dot(ray, toLamp) * 30.0 - 29.0);
        glint += arriving * gleam * gleam * gleam;
#endif
    }
    return sum;
}
#endif

// What a mirror sees: the sky above a sharp horizon, and dim ground below it.
vec3 surroundings(vec3 ray, float sharpness) {
    vec3 sky = skyGradient(ray.y);
#ifdef FINE
    vec2 cloud = textureLod(clouds, vec2(ray.x * 0.11 + ray.z * 0.06, saturate(0.98 - ray.y * 1.1)), 4.0).rg;
    sky = mix(sky, cloudColor * 1.15, cloud.g * sharpness);
#endif
    return mix(groundAmbient * 0.9, sky, saturate(ray.y * (1.0 + 14.0 * sharpness * sharpness) + 0.6));
}

float highlight(float alignment, float roughness) {
    float spread = alignment * alignment * (roughness - 1.0) + 1.0;
    return roughness / (spread * spread);
}

float grazing(vec3 normal, vec3 view) {
    float edge = 1.0 - saturate(dot(normal, view));
    edge *= edge;
    return edge * edge;
}

#ifdef WATER
vec3 waveNormal(float distance) {
    vec2 place = eye.xz - toEye.xz;
    vec2 slope = texture(waves, place * 0.023 + time * vec2(0.011, 0.007)).rg - 0.5;
#ifdef FINE
    slope += texture(waves, place.yx * 0.061 - time * vec2(0.013, 0.024)).gr - 0.5;
#else
    slope *= 1.3 + 0.3 * sin(time * 1.7 + slope.x * 9.0);
#endif
    return normalize(vec3(slope.x, 2.6 + distance * 0.012, slope.y));
}
#endif

#ifndef UNLIT
vec3 shade(vec3 albedo, vec3 view, float distance, inout float opacity) {
#ifdef WATER
    vec3 normal = waveNormal(distance);
#else
    vec3 normal = normalize(gl_FrontFacing ? facing : -facing);
#endif
    vec3 sun = sunLight * (saturate(dot(normal, towardSun)) * sunVisibility());
    vec3 light = sun + mix(groundAmbient, skyAmbient, normal.y * 0.5 + 0.5) * lightingBoost;

    // Sunlight that bounces off the ground keeps the shaded sides of things from going muddy.
    light += sunLight * (0.2 * towardSun.y * (1.0 - normal.y * normal.y));
    vec3 lampGlint = vec3(0.0);
    light += lampLight(normal, reflect(-view, normal), lampGlint);

#if defined(WATER)
    vec3 ray = reflect(-view, normal);
    ray.y = abs(ray.y) + 0.06;
    float alignment = saturate(dot(normal, normalize(view + towardSun)));
#ifdef FINE
    // The fine sea mirrors the sky deeply and breaks the sun into a path of sparks on its waves.
    float mirror = 0.04 + 0.62 * grazing(normal, view);
    float glint = 0.05 * highlight(alignment, 0.0006);
#else
    // The plain one is satin: a softer mirror and one broad sheen where the sun is.
    float mirror = 0.03 + 0.38 * grazing(normal, view);
    float glint = 0.03 * highlight(alignment, 0.012);
#endif
    opacity = saturate(opacity * (1.0 + mirror));
    return mix(albedo * (light + glow), surroundings(ray, 0.6), mirror) + sun * glint + lampGlint;
#elif defined(GLOSSY)
    float edge = grazing(normal, view);
    float alignment = saturate(dot(normal, normalize(view + towardSun)));
    float roughness = (1.0 - smoothness) * (1.0 - smoothness) + 0.03;
    vec3 mirrored = surroundings(reflect(-view, normal), max(smoothness, clearCoat));

    vec3 shine = mix(vec3(0.04 * smoothness), albedo, metallic);
    vec3 color = albedo * (light * (1.0 - 0.75 * metallic) + glow);
    color += lampGlint * (clearCoat + metallic);
    color += shine * (mirrored + sun * min(0.3 * highlight(alignment, roughness * roughness), 24.0));

    float coat = clearCoat * (0.075 + 0.6 * edge) + 0.22 * edge * smoothness * smoothness;
    opacity = saturate(opacity * (1.0 + 2.0 * coat));
    return mix(color, mirrored, coat) + sun * (clearCoat * 0.016 * highlight(alignment, 0.003));
#else
    return albedo * (light + glow);
#endif
}
#endif

void main() {
    vec4 surface = paint;
#ifdef TEXTURED
#ifdef GRAPHICS_CARD
    vec4 sampled = texture(picture, texel);
#else
    // Without anisotropic filtering, a road would blur a few metres ahead.
    vec4 sampled = texture(picture, texel, -1.0);
#endif
#ifdef BLENDED
    sampled.rgb /= max(sampled.a, 0.004);
#endif
    surface *= sampled;
#endif

    vec3 albedo = surface.rgb * surface.rgb;
    float distance = length(toEye);
#if defined(SHADOW_CATCHER)
    vec3 color = vec3(0.0);
    surface.a *= 0.55 * (1.0 - sunVisibility());
#elif defined(UNLIT)
    vec3 color = glow > 0.0 ? toneMap(albedo * (1.0 + glow)) : albedo;
#else
    vec3 color = toneMap(shade(albedo, toEye / distance, distance, surface.a));
#endif

    float fog = saturate((distance - fogStart) * fogPerMetre) * fogginess;
#ifdef BLENDED
    // Premultiplied. What is added covers nothing, and fades away in fog instead of turning its colour.
    color = toDisplay(mix(color, horizon, fog * covering), gl_FragCoord.xy);
    result = vec4(color, covering) * (surface.a * (1.0 - fog * (1.0 - covering)));
#else
    result = vec4(toDisplay(mix(color, horizon, fog), gl_FragCoord.xy), 1.0);
#endif
}
