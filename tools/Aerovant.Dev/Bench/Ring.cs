using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>
/// Where a pilot of the room bench circles. Each side flies two rings beyond its own airfield, away from the other, with a height
/// of his own for everybody on a ring. Level bullets pass above and below the others of a ring, and the other rings are out of
/// their reach.
/// </summary>
internal readonly record struct Ring(Vector3 Centre, float Height)
{
    private const float RadiusMetres = 500;
    private const float BeyondFieldMetres = 900;
    private const float LeadDegrees = 25;
    private const float LowestMetres = 100;
    private const float SpacingMetres = 25;
    private const float AsideMetres = 1500;
    private const float WidthMetres = 120;
    private const float HeightSlackMetres = 15;

    /// <summary>How far round the ring one pilot starts from the next, which spreads any number of them evenly.</summary>
    private const float StartsApartDegrees = 137.5f;

    private const float LaunchMetresPerSecond = 55;

    /// <summary>The local player's.</summary>
    public static Ring Own => Of(SmartFoxManager.Team, SmartFoxManager.PlayerId);

    public static Ring Of(byte team, int playerId)
    {
        var (home, other) = team == Teams.A ? (Maps.FriendlyField, Maps.EnemyField) : (Maps.EnemyField, Maps.FriendlyField);
        Vector3 away = ((home.Center - other.Center) with { Y = 0 }).Normalized, aside = Vector3.Cross(away, Vector3.Up);
        float side = playerId % 2 == 0 ? 1 : -1;
        return new(home.Center + away * BeyondFieldMetres + aside * side * AsideMetres, LowestMetres + SpacingMetres * (playerId / 2));
    }

    /// <summary>
    /// On the host: puts every pilot's airplane on his ring at speed, heading round it, as if he had flown out there. Each
    /// starts a share of the way round of his own, so that those of a ring are spread along it. An airplane that its pilot has
    /// left for the ground stays where he left it, as in a real room.
    /// </summary>
    public static void LaunchEveryone()
    {
        foreach (PropellerManager airplane in Scenes.FindComponents<PropellerManager>())
        {
            if (!HasPilotIn(airplane) || SmartFoxManager.GetUserById(airplane.InputAuthority) is not { } pilot)
                continue;

            Ring ring = Of(pilot.Team, pilot.PlayerId);
            Vector3 outward = Quaternion.Euler(0, pilot.PlayerId / 2 * StartsApartDegrees, 0) * ring.Outward(airplane.Node.Position);
            Vector3 place = ring.Centre with { Y = ring.Height } + outward * RadiusMetres;
            Formation.Fly(airplane, place, Quaternion.LookRotation(Quaternion.Euler(0, 90, 0) * outward), LaunchMetresPerSecond);
        }
    }

    /// <summary>On the host: whether a player flies it, rather than left it for his person, a tank, a horse or a motorbike.</summary>
    public static bool HasPilotIn(PropellerManager airplane) => airplane is { IsSpawned: true, NetObject.IgnoresInput: false };

    /// <summary>A point a little further round, for a pilot to head for.</summary>
    public Vector3 Ahead(Vector3 position) =>
        (Centre + Quaternion.Euler(0, LeadDegrees, 0) * Outward(position) * RadiusMetres) with { Y = Height };

    /// <summary>On the ring and at its height, where his bullets harm nobody.</summary>
    public bool Holds(Vector3 position) =>
        MathF.Abs(Vector3.Distance(position with { Y = 0 }, Centre with { Y = 0 }) - RadiusMetres) < WidthMetres
        && MathF.Abs(position.Y - Height) < HeightSlackMetres;

    private Vector3 Outward(Vector3 position) => ((position - Centre) with { Y = 0 }).Normalized;
}
