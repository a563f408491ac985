centroid in vec4 color;
#ifdef GLOSSY
centroid in float facingShine;
uniform float gloss;
#endif
#ifdef TEXTURED
in vec2 uv;
uniform sampler2D picture;
#endif

out vec4 pixel;

void main()
{
    pixel = color;
#ifdef TEXTURED
    pixel *= texture(picture, uv);
#endif
#ifdef GLOSSY
    // The highlight begins just past where a face that points up would catch it.
    pixel.rgb = mix(pixel.rgb, pixel.aaa, gloss * 0.7 * smoothstep(0.85, 0.97, facingShine));
#endif
}
