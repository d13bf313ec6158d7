in vec2 uv;
in vec4 colour;
out vec4 pixel;

vec4 fragment();

void main()
{
    pixel = fragment();
#ifdef MASK
    if (pixel.a < 0.002) discard;
#endif
}
