// Particles, ribbons and labels in the world.

varying vec4 vColor;
#ifdef TEXTURED
varying vec2 vUv;
#endif

#ifdef VERTEX
uniform vec4 tint;
uniform vec4 tiling;
uniform vec4 finish;    // y: is fogged, z: covers what is behind

void main()
{
    vec3 place = position - eye.xyz;
    vec4 own = color * tint;

    // The texture darkens whatever colour it is given, so in thick fog a quad must also fade, or it would show as a smudge.
    float haze = fogAt(length(place)) * finish.y;
    vColor = vec4(mix(own.rgb, horizon.rgb * finish.z, haze * 0.6), finish.z) * own.a * (1.0 - haze * haze);
    gl_Position = viewProjection * vec4(place, 1.0);
#ifdef TEXTURED
    vUv = uv * tiling.xy + tiling.zw;
#endif
}
#else
uniform sampler2D mainTexture;

void main()
{
    pixel = vColor;
#ifdef TEXTURED
    pixel *= texture(mainTexture, vUv);
#endif
}
#endif
