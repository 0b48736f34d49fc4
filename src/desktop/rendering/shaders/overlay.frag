// Lays a picture with premultiplied alpha, whose first row is the top, over the framebuffer pixel for pixel.

uniform sampler2D picture;

in vec2 place;

out vec4 result;

void main() {
    ivec2 pixel = ivec2(gl_FragCoord.xy);
    result = texelFetch(picture, ivec2(pixel.x, textureSize(picture, 0).y - 1 - pixel.y), 0);
}
