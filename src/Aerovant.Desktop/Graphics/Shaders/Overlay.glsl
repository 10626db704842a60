// The flat layer, in screen pixels.

varying vec4 vColor;
#ifdef TEXTURED
varying vec2 vUv;
#endif

#ifdef VERTEX
uniform vec4 tiling;    // from pixels to clip space

void main()
{
    vColor = vec4(color.rgb, 1.0) * color.a;
    gl_Position = vec4(position.xy * tiling.xy - 1.0, 0.0, 1.0);
#ifdef TEXTURED
    vUv = uv;
#endif
}
#else
uniform sampler2D mainTexture;

void main()
{
    pixel = vColor;
#ifdef TEXTURED
    pixel *= texture(mainTexture, vUv, -0.5);
#endif
}
#endif
