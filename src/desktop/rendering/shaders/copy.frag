// Lays a picture over the whole framebuffer, stretched to fill it.

uniform sampler2D picture;

in vec2 place;

out vec4 result;

void main() {
    result = vec4(textureLod(picture, place, 0.0).rgb, 1.0);
}
