layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;

out vec3 direction;
out vec2 onBand;

void main() {
    direction = position;
    onBand = uv;
    gl_Position = worldToClip * vec4(position, 0.0);
    gl_Position.z = gl_Position.w * 0.999999;
}
