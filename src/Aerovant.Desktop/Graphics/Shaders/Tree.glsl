// Trees: instanced meshes nearby, and cards that turn to the viewer beyond.

varying vec3 vColor;

#ifdef VERTEX
#ifdef DETAILED
layout(location = 4) in vec4 treePlace;     // w: height scale
layout(location = 5) in vec4 treeTurn;      // cosine, sine, width scale
layout(location = 6) in vec4 treeTint;
#else
uniform vec4 origin;
uniform vec4 tiling;    // the nearest and farthest range of a card
#endif

void main()
{
#ifdef DETAILED
    mat3 turn = mat3(treeTurn.x, 0.0, -treeTurn.y, 0.0, 1.0, 0.0, treeTurn.y, 0.0, treeTurn.x);
    vec3 place = treePlace.xyz + turn * (position * vec3(treeTurn.z, treePlace.w, treeTurn.z));
    vec3 facing = turn * normal;
    vec3 leaf = color.rgb * treeTint.rgb;
#else
    vec3 foot = position + origin.xyz;
    float range = length(foot);
    vec3 ahead = foot / range;
    vec3 right = normalize(vec3(ahead.z, 0.0, -ahead.x) + vec3(0.00001, 0.0, 0.0));
    vec3 up = cross(ahead, right);
    float size = step(tiling.x, range) * saturate((1.0 - range / tiling.y) * 6.0);

    // The card leans about its middle, so that from above it covers the spot where the tree stands.
    float middle = color.a;
    vec3 place = foot + (vec3(0.0, middle, 0.0) + right * uv.x + up * (uv.y - middle)) * size;
    vec3 facing = right * normal.x + up * normal.y + ahead * normal.z;
    vec3 leaf = color.rgb;
#endif
    float sun = saturate(dot(facing, toSun.xyz) * 0.8 + 0.2);
    vColor = mix(leaf * sqrt(ambientOn(facing) + sunLight.rgb * sun), horizon.rgb, fogAt(length(place)));
    gl_Position = viewProjection * vec4(place, 1.0);
}
#else
void main()
{
    pixel = vec4(vColor, 1.0);
}
#endif
