// Put before every shader. Light is added up in linear space, taking 2 as the display's gamma: a square and a root are
// all that a software rasteriser can afford, and colours that are not lit come out exactly as they went in.

// Mirrors ViewUniforms.cs.
layout(std140) uniform View {
    mat4 worldToClip;
    mat4 worldToShadow;
    vec3 eye;
    float time;
    vec3 towardSun;
    float shadowTexelMetres;
    vec3 sunLight;
    float shadowTexel;
    vec3 skyAmbient;
    float fogStart;
    vec3 groundAmbient;
    float fogPerMetre;
    vec3 zenith;
    float stars;
    vec3 horizon;
    float saturation;
    vec3 cloudColor;
    float contrast;
    vec3 gain;
    float vignette;
    vec2 pixelSize;
};

float saturate(float value) {
    return clamp(value, 0.0, 1.0);
}

// For the sine of an angle above the horizon.
vec3 skyGradient(float height) {
    float haze = 1.0 - saturate(height);
    haze *= haze;
    haze *= haze;
    return mix(zenith, horizon, haze * haze);
}

// From the cloud picture's red channel, which is 0 on a cloud's shaded underside and 1 on its sunlit top.
vec3 cloudShade(float lit) {
    return mix(mix(zenith, horizon, 0.6) * 0.55 + cloudColor * 0.27, cloudColor, lit);
}

// Leaves all but the brightest colours as they are, and lets those burn out toward white without changing hue.
vec3 toneMap(vec3 color) {
    const float knee = 0.75;
    float peak = max(max(color.r, color.g), max(color.b, knee));
    float mapped = 1.0 - (1.0 - knee) * (1.0 - knee) / (peak + 1.0 - 2.0 * knee);
    return mix(vec3(mapped), color * (mapped / peak), 1.0 / (1.0 + 0.22 * (peak - mapped)));
}

vec3 toDisplay(vec3 color, vec2 pixel) {
    color = sqrt(color);
    // A view that is not graded has a grade that changes nothing: one program for both.
    vec2 fromCenter = pixel * pixelSize - 0.5;
    float outward = 2.0 * dot(fromCenter, fromCenter);
    color *= gain * (1.0 - vignette * outward * outward);
    color = mix(vec3(dot(color, vec3(0.3, 0.59, 0.11))), color, saturation);
    color = (color - 0.5) * contrast + 0.5;
    return color;
}
