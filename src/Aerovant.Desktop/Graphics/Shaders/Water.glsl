// The sea: the sky mirrored by ripples, the sun's glitter, turquoise shallows and surf.

varying vec3 vPosition;
varying vec3 vSurface;  // the slope along x and z, and foam
#ifdef MIRRORED
varying vec3 vScreen;
#endif

#ifdef VERTEX
uniform mat4 model;

void main()
{
    vPosition = (model * vec4(position, 1.0)).xyz;
    vSurface = vec3(normal.xz / max(normal.y, 0.1), 1.0 - color.r);
    gl_Position = viewProjection * vec4(vPosition, 1.0);
#ifdef MIRRORED
    vScreen = gl_Position.xyw;
#endif
}
#else
uniform sampler2D mainTexture;
uniform sampler2D secondTexture;
uniform sampler2D thirdTexture;
uniform sampler2D fourthTexture;
uniform vec4 tiling;
uniform vec4 chart;
uniform vec4 tint;
uniform vec4 shallowTint;

void main()
{
    float range = length(vPosition);
    vec3 ray = vPosition / range;
    vec2 place = vPosition.xz + eye.xz;

    vec3 ripple = texture(mainTexture, place * tiling.xy + eye.w * vec2(0.011, 0.007), -0.5).rgb - 0.5;
    vec3 swell = texture(mainTexture, mat2(0.11, 0.05, -0.05, 0.11) * place * tiling.xy + eye.w * 0.002).rgb - 0.5;
    ripple = ripple * 0.75 + swell * 0.55;
    vec2 slope = vSurface.xy + ripple.xy * 0.6;
    vec3 normal = normalize(vec3(slope.x, 1.0, slope.y));
    vec3 mirrored = reflect(ray, normal);

    vec2 coast = vec2(0.0);
#ifdef TEXTURED
    coast = textureLod(secondTexture, place * chart.xy + chart.zw, 0.0).rg;
#endif
    vec3 daylight = sqrt(lightFromAbove.rgb + sunLight.rgb * saturate(dot(normal, toSun.xyz)));
    vec3 body = mix(tint.rgb, shallowTint.rgb, coast.x) * daylight * (1.0 + ripple.z * 0.3 + dot(slope, ray.xz) * 0.5);
    vec3 above = skyAt(abs(mirrored.y) + 0.06);
#ifdef MIRRORED
    vec2 screen = vScreen.xy / vScreen.z * vec2(0.5, -0.5) + 0.5 + slope * 0.05;
    vec4 land = textureLod(thirdTexture, screen, 0.0);
    above = mix(above, land.rgb * 0.85, land.a * 0.8);
    vec4 bed = textureLod(fourthTexture, screen, 0.0);
    body = mix(body, bed.rgb, bed.a * coast.x * coast.x * 0.25);
#endif

    float grazing = 1.0 - saturate(-dot(ray, normal));
    float grazing2 = grazing * grazing;
    vec3 water = mix(body, above, 0.04 + 0.62 * grazing2 * grazing2 * grazing);
    float glint = 1.0 / (1.0 + (1.0 - dot(mirrored, toSun.xyz)) * 70.0);
    water += sunLight.rgb * (glint * (glint + 0.12) * zenith.w);

    float surf = coast.y * (0.8 + ripple.z * 2.0 + 0.25 * sin(coast.x * 40.0 - eye.w * 1.2));
    float whitecap = (ripple.z + ripple.x * 0.5 - 0.42) * 9.0;
    water = mix(water, daylight * 0.93, saturate(max(max(surf, whitecap), vSurface.z * (0.6 + ripple.z * 2.0))) * 0.85);
    pixel = vec4(mix(water, horizon.rgb, fogAt(range)), 1.0);
}
#endif
