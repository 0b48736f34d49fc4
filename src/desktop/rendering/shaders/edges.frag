// Smooths jagged edges by blurring along them, and never across.

uniform sampler2D picture;

in vec2 place;

out vec4 result;

const float faintestEdge = 0.045;
const float longestReach = 2.0;

vec3 colorAt(vec2 pixels) {
    return textureLod(picture, place + pixels * pixelSize, 0.0).rgb;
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

    // The plain picture is already there, and discarding is the one branch that saves a software rasteriser any work.
    if (brightest - darkest < faintestEdge)
        discard;

    vec2 along = normalize(vec2(dot(corners, vec4(-1, -1, 1, 1)), dot(corners, vec4(1, -1, 1, -1))) + 1e-4);
    vec2 far = 2.0 * clamp(along / (6.0 * min(abs(along.x), abs(along.y)) + 1e-3), -longestReach, longestReach);
    vec3 narrow = 0.5 * (colorAt(0.5 * along) + colorAt(-0.5 * along));
    vec3 wide = 0.5 * narrow + 0.25 * (colorAt(far) + colorAt(-far));

    // The wide blur is for shallow edges. One that reached something else altogether is of no use.
    bool hasStrayed = brightness(wide) < darkest || brightness(wide) > brightest;
    result = vec4(hasStrayed ? narrow : wide, 1.0);
}
