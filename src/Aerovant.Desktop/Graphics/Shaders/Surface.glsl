// Meshes, lit or unlit.

varying vec3 vPosition;
varying vec4 vColor;
#ifdef LIT
varying vec3 vNormal;
#endif
#ifdef TEXTURED
varying vec2 vUv;
#endif
#ifdef SHADOWED
varying vec3 vShadow;
#endif

#ifdef VERTEX
uniform mat4 model;
uniform vec4 tint;
uniform vec4 tiling;

void main()
{
    vPosition = (model * vec4(position, 1.0)).xyz;
    vColor = color * tint;
    gl_Position = viewProjection * vec4(vPosition, 1.0);
#ifdef LIT
    mat3 axes = mat3(model);
    vNormal = normalize(axes * (normal / vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]))));
#endif
#ifdef TEXTURED
    vUv = uv * tiling.xy + tiling.zw;
#endif
#ifdef SHADOWED
    vShadow = shadowPlace(vPosition, vNormal);
#endif
}
#else
uniform sampler2D mainTexture;
uniform vec4 finish;    // gloss, is fogged, covers what is behind, is opaque
uniform vec4 emission;

void main()
{
    float range = length(vPosition);
    vec4 base = vec4(vColor.rgb, 1.0) * mix(vColor.a, 1.0, finish.w);
#ifdef TEXTURED
    base *= texture(mainTexture, vUv, -0.5);
#endif
#ifdef CUTOUT
    if (base.a < 0.5)
        discard;
    base /= base.a;
#endif
    base.a = max(base.a, finish.w);

#ifdef LIT
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    float sun = saturate(dot(normal, toSun.xyz));
#ifdef SHADOWED
    sun *= sunReaching(vShadow);
#endif
    vec3 light = ambientOn(normal) + sunLight.rgb * sun;
#ifdef LAMPS
    light += lampsOn(vPosition, normal);
#endif
    base.rgb = base.rgb * sqrt(light) + emission.rgb * base.a;

#ifdef GLOSSY
    vec3 ray = vPosition / range;
    vec3 mirrored = reflect(ray, normal);
    float grazing = 1.0 - saturate(-dot(ray, normal));
    grazing *= grazing;
    float glint = 1.0 / (1.0 + (1.0 - dot(mirrored, toSun.xyz)) * (4.0 + 60.0 * finish.x * finish.x));
    vec3 around = mirrored.y > 0.0 ? skyAt(mirrored.y) : horizon.rgb * mix(0.9, 0.3, saturate(-mirrored.y * 4.0));
    base.rgb = mix(base.rgb, around * base.a, finish.x * (0.16 * finish.x + 0.4 * grazing * grazing));
    base.rgb += sunLight.rgb * (glint * glint * finish.x * 0.8 * saturate(sun * 4.0));
#endif
#endif

    float cover = base.a * finish.z;
    pixel = vec4(mix(base.rgb, horizon.rgb * cover, fogAt(range) * finish.y), cover);
}
#endif
