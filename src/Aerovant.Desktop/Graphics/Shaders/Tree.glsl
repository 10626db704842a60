// Trees: instanced meshes nearby, and cut-out cards that turn to the viewer beyond.

#ifdef DETAILED
varying vec3 vColor;
#else
varying vec4 vLight;    // w: fog
varying vec2 vUv;
#endif

#ifdef VERTEX
vec3 lightOn(vec3 facing) { return sqrt(ambientOn(facing) + sunLight.rgb * saturate(dot(facing, toSun.xyz) * 0.8 + 0.2)); }

#ifdef DETAILED
layout(location = 4) in vec4 treePlace;     // w: height scale
layout(location = 5) in vec4 treeTurn;      // cosine, sine, width scale
layout(location = 6) in vec4 treeTint;

void main()
{
    mat3 turn = mat3(treeTurn.x, 0.0, -treeTurn.y, 0.0, 1.0, 0.0, treeTurn.y, 0.0, treeTurn.x);
    vec3 place = treePlace.xyz + turn * (position * vec3(treeTurn.z, treePlace.w, treeTurn.z));
    vColor = mix(color.rgb * treeTint.rgb * lightOn(turn * normal), horizon.rgb, fogAt(length(place)));
    gl_Position = viewProjection * vec4(place, 1.0);
}
#else
uniform vec4 origin;
uniform vec4 tiling;    // the nearest and farthest range of a card

void main()
{
    vec3 foot = position + origin.xyz;
    float range = length(foot);
    vec3 ahead = foot / range;
    vec3 right = normalize(vec3(ahead.z, 0.0, -ahead.x) + vec3(0.00001, 0.0, 0.0));
    float size = step(tiling.x, range) * saturate((1.0 - range / tiling.y) * 6.0);

    // The card leans about its middle, so that from above it covers the spot where the tree stands.
    float middle = normal.z;
    vec3 outwards = right * normal.x + cross(ahead, right) * normal.y;
    vLight = vec4(color.rgb * lightOn(normalize(outwards - ahead * middle * 1.3)), fogAt(range));
    vUv = uv;
    gl_Position = viewProjection * vec4(foot + (vec3(0.0, middle, 0.0) + outwards) * size, 1.0);
}
#endif

#elif defined(DETAILED)
void main()
{
    pixel = vec4(vColor, 1.0);
}
#else
uniform sampler2D mainTexture;

void main()
{
    vec4 leaf = texture(mainTexture, vUv);
    if (leaf.a < 0.4)
        discard;
    pixel = vec4(mix(leaf.rgb / leaf.a * vLight.rgb, horizon.rgb, vLight.w), 1.0);
}
#endif
