namespace Aerovant.Content;

/// <summary>The subject of a poster: models set out before a lens that looks along z.</summary>
internal sealed class Tableau(Lens lens)
{
    private static readonly Mesh Streak =
        MeshBuilder.Lazy("streak", mesh => mesh.Tint(0xFFE08A).Ball(Vector3.Zero, new Vector3(0.05f, 0.05f, 1.6f), 6));

    public Node Root { get; } = new("tableau");

    /// <summary>The place seen at a point of the picture (in half heights from its middle, y up), so many metres away.</summary>
    public Vector3 At(float x, float y, float metres) => lens.Position + lens.Through(new Vector2(x, y)) * metres;

    /// <summary>The place on the ground that is seen at a point of the picture.</summary>
    public Vector3 Ground(float x, float y) => At(x, y, lens.Position.Y / -lens.Through(new Vector2(x, y)).Y);

    public Node Add(Node model, Vector3 position, float heading = 0, float scale = 1)
    {
        Root.AddChild(model).SetLocalPose(position, Quaternion.Euler(0, heading, 0));
        model.LocalScale = new Vector3(scale);
        return model;
    }

    public Node Add(Action<MeshBuilder> draw, Vector3 position, float heading = 0, float scale = 1) =>
        Add(Models.Of(MeshBuilder.Lazy("prop", draw)), position, heading, scale);

    /// <summary>An airplane in flight, chosen by its paint; a positive bank lifts the right wing.</summary>
    public Node Fly(int paintId, Vector3 position, float heading, float bank = 0, float climb = 0)
    {
        var airframe = Airframes.All.First(type => type.Paints.Any(paint => paint.Id == paintId));
        var airplane = Add(AirplaneModel.Build(airframe, paintId).InFlight().Root, position);
        airplane.LocalRotation = Quaternion.Euler(-climb, heading, bank);
        return airplane;
    }

    public void Shoot(Node airplane)
    {
        for (var round = 0; round < 6; round++)
            airplane.AddModel(Streak, Models.Glowing, new Vector3(round % 2 * 0.3f - 0.15f, 1.15f, 5 + round * 4.5f));
    }

    /// <summary>Flames that turn to smoke along a line.</summary>
    public void Burn(Vector3 source, Vector3 drift, float size)
    {
        const int Puffs = 26;
        for (var puff = 0; puff < Puffs; puff++)
        {
            var along = MathF.Pow(puff / (Puffs - 1f), 1.4f);
            var scatter = new Vector3(Grain.Hash(puff, 1), Grain.Hash(puff, 2), Grain.Hash(puff, 3)) - new Vector3(0.5f);
            var material = (puff < 5 ? EffectSprites.Flame : EffectSprites.Puff).Copy("puff");
            material.Color = puff < 5 ? Color.White : Color.Lerp(Color.Hex(0x2C2826), Color.Hex(0x8A847C, 0.25f), along);
            var card = Add(Models.Of(Mesh.Quad, material), source + drift * along + scatter * size * (0.3f + along),
                scale: size * (1.5f + 3 * along));
            card.LocalRotation = Quaternion.LookRotation(source - lens.Position) * Quaternion.Euler(0, 0, 60 * scatter.X);
        }
    }
}
