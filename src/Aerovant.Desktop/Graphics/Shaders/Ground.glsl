// Terrain. Light and fog are worked out at the corners, because the ground covers most of the screen.

varying vec2 vUv;
varying vec4 vLight;    // w: fog
#ifdef DETAILED
varying vec4 vGrain;    // place, strength, steepness
#endif
#ifdef STEEP
varying float vHeight;
#endif
#ifdef SHADOWED
varying vec3 vShadow;
varying vec3 vShade;
#endif

#ifdef VERTEX
uniform vec4 origin;    // w: how far the grain reaches

void main()
{
    vec3 place = position + origin.xyz;
    float range = length(place);
    vec3 ambient = ambientOn(normal);
    vUv = uv;
    vLight = vec4(sqrt(ambient + sunLight.rgb * saturate(dot(normal, toSun.xyz))), fogAt(range));
    gl_Position = viewProjection * vec4(place, 1.0);
#ifdef DETAILED
    vGrain = vec4(position.xz, saturate(2.0 - 2.0 * range / origin.w), saturate((0.86 - normal.y) * 7.0));
#endif
#ifdef STEEP
    vHeight = position.y;
#endif
#ifdef SHADOWED
    vShadow = shadowPlace(place, normal);
    vShade = sqrt(ambient);
#endif
}
#else
uniform sampler2D mainTexture;
uniform sampler2D secondTexture;
uniform sampler2D thirdTexture;
uniform vec4 tiling;

void main()
{
    vec3 ground = texture(mainTexture, vUv, -0.9).rgb;
#ifdef DETAILED
    vec3 grain = texture(secondTexture, vGrain.xy * tiling.xy, -0.7).rgb;
#ifdef STEEP
    grain = mix(grain, texture(thirdTexture, vec2(vGrain.x + vGrain.y * 0.6, vHeight) * tiling.zw).rgb, vGrain.w);
#endif
    ground *= mix(vec3(1.0), grain * 2.0, vGrain.z);
#endif
#ifdef SHADOWED
    ground *= mix(vShade, vLight.rgb, sunReaching(vShadow));
#else
    ground *= vLight.rgb;
#endif
    pixel = vec4(mix(ground, horizon.rgb, vLight.w), 1.0);
}
#endif
