uniform sampler2D clouds;

in vec3 direction;
in vec2 onBand;

out vec4 result;

#ifdef STARRY
// At most one star to each cell of a grid through the sky.
float starlight(vec3 ray) {
    vec3 place = ray * 130.0;
    vec3 luck = fract(floor(place) * vec3(0.1031, 0.1030, 0.0973));
    luck += dot(luck, luck.yxz + 33.33);
    luck = fract((luck.xxy + luck.yxx) * luck.zyx);
    vec3 offset = fract(place) - 0.25 - 0.5 * luck;
    float size = saturate(luck.x * 7.0 - 6.0);
    return saturate(1.0 - dot(offset, offset) * 18.0) * size * size * saturate(ray.y * 7.0);
}
#endif

void main() {
    vec3 ray = normalize(direction);
    vec3 color = skyGradient(ray.y);
#ifdef STARRY
    color += stars * starlight(ray);
#endif

    // The sun, or the moon: a disc in a halo, which stays off the horizon so that fog still meets the sky there.
    float fromSun = 1.0 - dot(ray, towardSun);
    float aloft = saturate(ray.y * 14.0);
    color += sunLight * (aloft * (0.0035 / (fromSun + 0.006) + 5.0 * saturate(4.0 - fromSun * 9000.0)));

    vec2 cloud = textureLod(clouds, onBand + vec2(time * 0.0004, 0.0), 0.0).rg;
    color = mix(color, cloudShade(cloud.r), cloud.g * aloft);
    result = vec4(toDisplay(min(color, 1.0), gl_FragCoord.xy), 1.0);
}
