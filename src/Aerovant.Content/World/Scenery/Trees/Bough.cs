namespace Aerovant.Content;

/// <summary>One mass of leaves: a ball or, on a conifer, a cone whose centre is the middle of its height.</summary>
internal readonly record struct Bough(Vector3 Center, float Radius, float HalfHeight)
{
    public Bough(float x, float y, float z, float radius, float halfHeight) : this(new Vector3(x, y, z), radius, halfHeight)
    {
    }
}
