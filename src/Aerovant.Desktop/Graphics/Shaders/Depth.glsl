// Casters, as the sun sees them.

#ifdef VERTEX
uniform mat4 model;

void main()
{
    gl_Position = viewProjection * (model * vec4(position, 1.0));
}
#else
void main()
{
    pixel = vec4(1.0);
}
#endif
