// One triangle over the whole view, at the far plane.

varying vec3 vRay;

#ifdef VERTEX
uniform mat4 model;     // from clip space to a world direction
uniform vec4 origin;    // z: the clip depth of the far plane

void main()
{
    vec2 corner = vec2(gl_VertexID == 1 ? 3.0 : -1.0, gl_VertexID == 2 ? 3.0 : -1.0);
    vRay = mat3(model) * vec3(corner, 1.0);
    gl_Position = vec4(corner, origin.z, 1.0);
}
#else
void main()
{
    vec3 ray = normalize(vRay);
    float offSun = length(ray - toSun.xyz);
    float glow = 0.75 / (1.0 + offSun * 9.0 + offSun * offSun * 14.0);
    float disc = saturate((toSun.w - offSun) * 250.0 + 0.5);
    float shown = zenith.w * saturate(ray.y * 14.0);
    vec3 sunColor = sqrt(sunLight.rgb / max(sunLight.r, 0.001)) * vec3(1.08, 1.04, 0.94);
    pixel = vec4(mix(skyAt(ray.y), sunColor, glow * shown) + disc * shown * 0.5, 1.0);
}
#endif
