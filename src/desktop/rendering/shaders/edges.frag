// Smooths jagged edges by blurring along them, and never across.

uniform sampler2D picture;

in vec2 place;

out vec4 result;

const float faintestEdge = 0.045;
const float longestReach = 2.0;

vec3 colorAt(vec2 pixels) {
    // The picture's own size: the view's uniforms belong to the thread that drew it.
    return textureLod(picture, place + pixels / vec2(textureSize(picture, 0)), 0.0).rgb;
}

float brightness(vec3 color) {
    return dot(color, vec3(0.35, 0.5, 0.15));
}

void main() {
    // Each corner is the mean of the four pixels that meet there.
    vec4 corners = vec4(
        brightness(colorAt(vec2(-0.5, -0.5))),
        brightness(colorAt(vec2(0.5, -0.5))),
        brightness(colorAt(vec2(-0.5, 0.5))),
        brightness(colorAt(vec2(0.5, 0.5)))
    );
    float darkest = min(min(corners.x, corners.y), min(corners.z, corners.w));
    float brightest = max(max(corners.x, corners.y), max(corners.z, corners.w));

    if (brightest - darkest < faintestEdge) {
        result = vec4(colorAt(vec2(0.0)), 1.0);
        return;
    }

    vec2 along = normalize(vec2(dot(corners, vec4(-1, -1, 1, 1)), dot(corners, vec4(1, -1, 1, -1))) + 1e-4);
    vec2 far = 1.5 * clamp(along / (5.0 * min(abs(along.x), abs(along.y)) + 1e-3), -longestReach, longestReach);
    vec3 narrow = 0.5 * (colorAt(0.4 * along) + colorAt(-0.4 * along));
    vec3 ends = 0.5 * (colorAt(far) + colorAt(-far));
    vec3 wide = 0.5 * (narrow + ends);

    // The wide blur is for long, shallow edges. In lettering it reaches other strokes, and would smudge them.
    bool hasStrayed = abs(brightness(ends) - brightness(narrow)) > 0.75 * (brightest - darkest);
    result = vec4(hasStrayed ? narrow : wide, 1.0);
}
