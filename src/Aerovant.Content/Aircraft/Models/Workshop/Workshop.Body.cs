namespace Aerovant.Content;

// The fuselage, and the places where the crew sit.
public sealed partial class Workshop
{
    private const int BodySides = 18;

    // How far below the middle of a turret's dome its gunner sits, in metres: a seat is looked out of from 1.56 m above it.
    private const float TurretSeatDepth = 1.46f;

    private static readonly Color FrameColor = Color.Hex(0x3C4038);

    private Station[] fuselage = [];

    /// <param name="cowling">How far aft the metal panels of the nose reach.</param>
    /// <param name="badgeAft">Where the insignia go on its flanks.</param>
    public void Fuselage(float cowling, float badgeAft, params Station[] stations)
    {
        fuselage = stations;
        Skin(Surfaces.Body(stations, BodySides, stations[^1].Aft / 14), SkinZone.Fuselage);
        var flank = Section(badgeAft);
        markings.Flank = new Badge(new Vector3(0, flank.Middle - 0.02f, -badgeAft), (flank.Top - flank.Bottom) * 0.34f);
        markings.CowlingEnd = cowling;
    }

    /// <summary>A smaller painted body: a scoop, a headrest or a nacelle. Off the centre line there is a pair.</summary>
    public void Pod(float x, params Station[] stations)
    {
        var pod = Surfaces.Body(stations, 12, 0.8f).Transformed(Matrix4x4.CreateTranslation(x, 0, 0));
        foreach (var side in x == 0 ? BothSides[..1] : BothSides)
            Skin(pod.Transformed(side), SkinZone.Pod);
    }

    /// <summary>A pod with a dark mouth.</summary>
    public void Scoop(float x, params Station[] stations)
    {
        Pod(x, stations);
        var mouth = Surfaces.Circle(12, stations[0].PointAt)[..^1];
        hull.Tint(Palette.Soot).BothSides(() => hull.At(Vector3.Right * x, () => hull.Face(mouth, Vector3.Forward)));
    }

    /// <summary>An open cockpit with a padded rim, a windscreen and a dashboard.</summary>
    public void Cockpit(float aft)
    {
        const float HalfLength = 0.38f;
        var top = Opening(aft, HalfLength, 0.27f, Palette.Leather);
        PilotSeat = new Spot(0, top + 0.27f - PilotFigure.SeatedEyeHeight, aft + 0.12f);

        Vector3 screen = new Spot(0, Section(aft - HalfLength).Top, aft - HalfLength - 0.04f);
        Vector3[] pane = [.. new Vector3[] { new(-0.17f, -0.04f, 0), new(-0.13f, 0.15f, -0.04f), new(0, 0.19f, -0.04f),
            new(0.13f, 0.15f, -0.04f), new(0.17f, -0.04f, 0) }.Select(corner => screen + corner)];
        glass.Sheet(pane);
        trim.Tint(Palette.Brass).Tube(pane, 0.008f, 4);
        Dashboard(screen + new Vector3(0, -0.005f, -0.12f));
    }

    /// <summary>The observer's place, with its gun on a ring.</summary>
    public void GunnersPit(float aft)
    {
        var top = Opening(aft, 0.36f, 0.3f, Palette.Walnut);
        Vector3 seat = new Spot(0, top + 0.42f - PilotFigure.SeatedEyeHeight, aft - 0.1f);
        gunnerSeats.Add(new GunnerSeat(seat, 180, [new Vector3(0, 0.6f, 1.35f)]));
        trim.At(seat, Quaternion.Euler(0, 180, 0), () => PilotFigure.DrawCrewman(trim));
        trim.Tint(Palette.Gunmetal).Tube([new Spot(0, top - 0.05f, aft + 0.38f), new Spot(0, top + 0.24f, aft + 0.45f)], 0.025f);
        trim.At(new Spot(0, top + 0.42f, aft + 1.15f), Quaternion.Euler(-14, 180, 0), () => DrawGun(drum: true));
    }

    /// <summary>A glazed hood over the pilot, with a frame at each of the given distances aft.</summary>
    public void Canopy(float pilotAft, float[] frames, params Station[] stations)
    {
        glass.Add(Surfaces.Body(stations, 12, 0.3f));
        foreach (var aft in frames)
        {
            var section = Station.Between(stations, aft);
            var hoop = Enumerable.Range(-16, 33).Select(step => section.PointAt(step * MathF.PI / 24));
            hull.Tint(FrameColor).Tube([.. hoop], 0.01f, 4);
        }

        var hood = Station.Between(stations, pilotAft);
        var deck = Section(pilotAft).Top;
        PilotSeat = new Spot(0, hood.Top - 0.22f - PilotFigure.SeatedEyeHeight, pilotAft);
        markings.Openings.Add(new Opening(new Spot(0, deck, pilotAft - 0.1f), hood.HalfWidth * 0.88f, 0.6f));
        trim.Tint(FrameColor).Taper(new Spot(0, deck - 0.1f, pilotAft + 0.22f),
            new Vector3(0.34f, hood.Top - deck - 0.04f, 0.05f), new Vector2(0.5f, 1));
    }

    /// <summary>A glazed dome with two guns that point ahead or, at a <paramref name="heading"/> of 180, astern.</summary>
    public void Turret(Spot centre, float radius, float heading)
    {
        glass.Ball(centre, radius, 12);

        // The gunner sits down in the turret, with his eyes a little above the middle of its dome, and his guns turn about it.
        var sunk = TurretSeatDepth / Scale;
        gunnerSeats.Add(new GunnerSeat((Vector3)centre - Vector3.UnitY * sunk, heading,
            [new(-0.16f, 0.2f + sunk, radius + 0.9f), new(0.16f, 0.2f + sunk, radius + 0.9f)], Vector3.UnitY * sunk));
        hull.At(centre, Quaternion.Euler(0, heading, 0), () =>
        {
            hull.Tint(Palette.Gunmetal).Ball(Vector3.Down * radius * 0.2f, radius * 0.6f, 8);
            hull.Tint(FrameColor).Add(Surfaces.Torus(radius, 0.025f, 12, 3));
            hull.At(default, Quaternion.Euler(0, 90, 0), () => hull.Add(Surfaces.Torus(radius, 0.025f, 12, 3)));
        });
    }

    public void Blister(Spot centre, Vector3 radii)
    {
        glass.Ball(centre, radii, 12);
        hull.Tint(Palette.Soot).Ball(centre, radii * 0.85f, 8);
    }

    /// <summary>A wireless mast, with its wire running to the top of the fin.</summary>
    public void Aerial(float aft, float height)
    {
        var foot = new Spot(0, Section(aft).Top - 0.05f, aft);
        var top = foot with { Y = foot.Y + height };
        trim.Tint(FrameColor).Strut(foot, top, 0.07f, 0.025f)
            .Wire(top, new Spot(0, tailTop - 0.05f, markings.Rudder.From), 0.004f);
    }

    private Station Section(float aft) => Station.Between(fuselage, aft);

    private float Opening(float aft, float halfLength, float halfWidth, Color rimColor)
    {
        var rim = Surfaces.Circle(14, angle =>
        {
            var (x, at) = (MathF.Sin(angle) * halfWidth, aft + MathF.Cos(angle) * halfLength);
            return new Spot(x, Section(at).DeckHeight(x), at);
        });
        trim.Tint(rimColor).Tube(rim, 0.032f, 5);
        markings.Openings.Add(new Opening(new Spot(0, Section(aft).Top, aft), halfWidth, halfLength));
        return Section(aft).Top;
    }

    private void Dashboard(Vector3 centre) => trim.At(centre, Quaternion.Euler(20, 0, 0), () =>
    {
        Vector3[] Arch(float z) => [.. Enumerable.Range(-4, 9).Select(step =>
            new Vector3(0.23f * Maths.SinDegrees(step * 22.5f), 0.2f * Maths.CosDegrees(step * 22.5f) - 0.1f, z))];

        trim.Tint(Palette.Walnut).Solid(Arch(0), Arch(0.05f));
        foreach (var (x, y) in new[] { (-0.095f, 0.035f), (0, 0.052f), (0.095f, 0.035f) })
            trim.At(new Vector3(x, y, -0.002f), () => Dial(needleDegrees: 40 + 900 * x));
    });

    private void Dial(float needleDegrees)
    {
        static Vector3[] Stroke(float from, float to) =>
            [new(-0.0018f, from, -0.004f), new(-0.0018f, to, -0.004f), new(0.0018f, to, -0.004f), new(0.0018f, from, -0.004f)];

        trim.Tint(Palette.Brass).Disc(Vector3.Zero, Vector3.Back, 0.039f, 14);
        trim.Tint(Palette.Chalk.Shade(1.3f)).Disc(Vector3.Back * 0.002f, Vector3.Back, 0.033f, 14);
        trim.Tint(Palette.Soot).Around(Vector3.Forward, 8, () => trim.Face(Stroke(0.024f, 0.031f), Vector3.Back));
        trim.Tint(Palette.Scarlet)
            .At(Vector3.Zero, Quaternion.Euler(0, 0, needleDegrees), () => trim.Face(Stroke(-0.006f, 0.026f), Vector3.Back));
    }
}
