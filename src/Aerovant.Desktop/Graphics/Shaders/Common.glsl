// Shared by every program. Positions are relative to the eye, which keeps them precise far from the world's origin.
// Colours stay in display space; light is summed in linear space and applied through a square root.

layout(std140) uniform View
{
    mat4 viewProjection;
    mat4 toShadowMap;
    vec4 eye;           // w: seconds
    vec4 toSun;         // w: the disc's radius
    vec4 sunLight;      // w: the width of a shadow texel in metres
    vec4 lightFromAbove; // w: the share of the sun left in a shadow
    vec4 lightFromBelow;
    vec4 horizon;
    vec4 zenith;        // w: how much of the sun shows
    vec4 fog;           // start, scale, is exponential, is squared
    vec4 lampPlace[4];  // w: one over the range squared
    vec4 lampLight[4];
    vec4 lampAim[4];    // w: the cosine of half the cone
};

float saturate(float value) { return clamp(value, 0.0, 1.0); }

float fogAt(float range)
{
    float depth = max(range - fog.x, 0.0) * fog.y;
    return mix(min(depth, 1.0), 1.0 - exp2(-1.4427 * depth * mix(1.0, depth, fog.w)), fog.z);
}

vec3 ambientOn(vec3 normal) { return mix(lightFromBelow.rgb, lightFromAbove.rgb, normal.y * 0.5 + 0.5); }

vec3 skyAt(float elevation)
{
    float low = 1.0 - saturate(elevation);
    float low2 = low * low;
    float low4 = low2 * low2;
    vec3 middle = mix(zenith.rgb, horizon.rgb * vec3(0.86, 1.0, 1.06), 0.5);
    return mix(mix(zenith.rgb, middle, low2 * low), horizon.rgb, low4 * low4 * low2);
}

#ifdef SHADOWED
vec3 shadowPlace(vec3 position, vec3 normal)
{
    return (toShadowMap * vec4(position + normal * (sunLight.w * 1.5), 1.0)).xyz;
}

#ifdef FRAGMENT
uniform sampler2DShadow shadowMap;

float sunReaching(vec3 place)
{
    vec2 offCentre = place.xy * 2.0 - 1.0;
    float rim = saturate(dot(offCentre, offCentre) * 4.0 - 3.0);
    return max(textureLod(shadowMap, vec3(place.xy, max(place.z, 0.0)), 0.0), max(rim, lightFromAbove.w));
}
#endif
#endif

#ifdef LAMPS
vec3 lampsOn(vec3 position, vec3 normal)
{
    vec3 light = vec3(0.0);
    for (int i = 0; i < 4; i++)
    {
        vec3 toLamp = lampPlace[i].xyz - position;
        float rangeSquared = dot(toLamp, toLamp) + 0.0001;
        toLamp *= inversesqrt(rangeSquared);
        float reach = saturate(1.0 - rangeSquared * lampPlace[i].w);
        float cone = saturate((dot(-toLamp, lampAim[i].xyz) - lampAim[i].w) * lampLight[i].w);
        light += lampLight[i].rgb * (reach * reach * cone * saturate(dot(normal, toLamp)));
    }
    return light;
}
#endif

#ifdef VERTEX
#define varying out
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;
#else
#define varying in
out vec4 pixel;
#endif
