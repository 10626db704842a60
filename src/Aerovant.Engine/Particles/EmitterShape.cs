namespace Aerovant.Engine;

/// <summary>Where particles are born and which way they set off, in the emitter's own axes.</summary>
public sealed class EmitterShape
{
    private readonly Func<Random, (Vector3 Offset, Vector3 Direction)> draw;

    private EmitterShape(Func<Random, (Vector3, Vector3)> draw) => this.draw = draw;

    /// <summary>From the origin, straight forward.</summary>
    public static EmitterShape Point { get; } = new(_ => (Vector3.Zero, Vector3.UnitZ));

    /// <summary>From anywhere inside a ball, outward.</summary>
    public static EmitterShape Sphere(float radius) => new(random => Outward(AnyDirection(random), radius, random));

    /// <summary>From anywhere inside the upper half of a ball, outward.</summary>
    public static EmitterShape Dome(float radius) => new(random =>
    {
        var direction = AnyDirection(random);
        return Outward(direction with { Y = Math.Abs(direction.Y) }, radius, random);
    });

    /// <summary>From a disc, fanning out up to <paramref name="degrees"/> from the axis, which is up unless given.</summary>
    public static EmitterShape Cone(float degrees, float radius = 0, Vector3? axis = null)
    {
        var turn = Quaternion.FromTo(Vector3.UnitY, axis ?? Vector3.UnitY);
        return new(random =>
        {
            float reach = MathF.Sqrt(random.NextSingle());
            var side = AnyLevelDirection(random);
            var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees) * reach);
            return (turn * (side * reach * radius), turn * (side * sin + Vector3.UnitY * cos));
        });
    }

    /// <summary>From the rim of a level circle, outward.</summary>
    public static EmitterShape Ring(float radius) => new(random =>
    {
        var direction = AnyLevelDirection(random);
        return (direction * radius, direction);
    });

    /// <summary>From anywhere inside a box, all in one direction.</summary>
    public static EmitterShape Box(Vector3 size, Vector3 direction) => new(random =>
    {
        var place = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f);
        return (place * size, direction);
    });

    internal (Vector3 Offset, Vector3 Direction) Draw(Random random) => draw(random);

    private static (Vector3, Vector3) Outward(Vector3 direction, float radius, Random random) =>
        (direction * radius * MathF.Cbrt(random.NextSingle()), direction);

    private static Vector3 AnyDirection(Random random)
    {
        float height = 2 * random.NextSingle() - 1;
        return AnyLevelDirection(random) * MathF.Sqrt(1 - height * height) + Vector3.UnitY * height;
    }

    private static Vector3 AnyLevelDirection(Random random)
    {
        var (sin, cos) = MathF.SinCos(random.NextSingle() * MathF.Tau);
        return new Vector3(cos, 0, sin);
    }
}
