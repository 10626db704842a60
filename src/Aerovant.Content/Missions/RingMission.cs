namespace Aerovant.Content;

/// <summary>
/// Mission 1, the first lesson: straight on from the runway and climbing, out over the sea, and round in one wide, gentle bend
/// to the right, high above the water, to the far bank of the river.
/// </summary>
internal static class RingMission
{
    private const float SpacingMetres = 340;
    private const float SteepestSlope = 0.07f;
    private const float FirstRingAlongRunwayMetres = 250;

    // A newcomer who misses a ring flies on and comes round at it, some hundreds of metres out and at about its height: so
    // a ring stands clear of the hills that he may meet on that circle, not only of the ground under it.
    private const float ComeRoundMetres = 600;
    private const float ClearOfHillsMetres = 10;
    private const float HillSamplingMetres = 25;

    /// <summary>
    /// For each ring: how far the course turns to the right on the way to the next, and its least height above the ground.
    /// A newcomer who flies straight on from the runway climbs through five rings before the course first bends, and it bends
    /// no more than a gentle bank turns him, never lower than he can recover from; the ring that the lesson warns of stands a
    /// step higher than the one before it.
    /// </summary>
    private static readonly (float TurnDegrees, float Height)[] Course =
    [
        (0, 52), (0, 68), (0, 90), (0, 115), (18, 150), (18, 160), (18, 185), (18, 185),
        (18, 185), (18, 185), (18, 185), (18, 185), (18, 185), (18, 185), (0, 185), (0, 185),
    ];

    public static Node Build()
    {
        var root = new Node("M1");
        root.Add(new SoundSource { Clip = Sounds.Get(Sounds.Ring) });
        Node guiHolder = root.AddChild("guiHolder");
        Node[] rings = [.. Places().Index().Select(place => root.AddChild(Ring(place.Index, place.Item)))];
        for (int i = 1; i < rings.Length; i++)
            rings[i].Forward = rings[Math.Min(i + 1, rings.Length - 1)].Position - rings[i - 1].Position;

        // The count of rings to go stands over sky and cloud alike, so it is ringed in dark.
        var hint = guiHolder.AddText("MissionOneHint", 0, 250, 620, TextStyle.Light with { Size = 26 });
        (hint.Shadow, hint.ShadowSurrounds) = (Color.Hex(0x0B0F16, 0.85f), true);
        root.Add(new M1Script
        {
            array = rings,
            arrow = CourseMarks.Pointer(guiHolder),
            guiHolder = guiHolder,
            guitext = hint,
        });
        return root;
    }

    private static Node Ring(int index, Vector3 place)
    {
        // An airplane that touches anything of another name crashes, and this layer keeps rays from meeting the ring.
        var ring = new Node($"SunRing{index + 1}") { Position = place, ActiveSelf = index == 0, Layer = MyGameManager.layerTransparentFX };
        ring.AddChild(CourseMarks.Ring());
        ring.Add(new BoxCollider { Size = new Vector3(2 * CourseMarks.RingRadius, 2 * CourseMarks.RingRadius, 8), IsTrigger = true });
        ring.Add<RingRotate>();
        return ring;
    }

    private static Vector3[] Places()
    {
        var places = new Vector3[Course.Length];
        var lifts = new float[Course.Length + 1];
        Vector3 place = Maps.FriendlyField.ToWorld(Vector3.Forward * FirstRingAlongRunwayMetres);
        float heading = Maps.FriendlyField.Heading;
        for (int i = 0; i < places.Length; i++)
        {
            places[i] = MissionsContent.Above(place.X, place.Z, Course[i].Height);
            lifts[i] = MathF.Max(0, HighestGroundAround(place.X, place.Z) + ClearOfHillsMetres - places[i].Y);
            heading += Course[i].TurnDegrees;
            place += Quaternion.Euler(0, heading, 0) * Vector3.Forward * SpacingMetres;
        }

        // The ring before a raised one rises with it, so that a dip in the course stays a dip.
        for (int i = 0; i < places.Length; i++)
            places[i].Y += MathF.Max(lifts[i], lifts[i + 1]);

        // The rings before a hill are raised, so that the starter airplane can make every climb.
        for (int i = places.Length - 2; i >= 0; i--)
            places[i].Y = MathF.Max(places[i].Y, places[i + 1].Y - SpacingMetres * SteepestSlope);

        // A newcomer never dives for a ring, so none stands lower than the one before it: over falling ground the course
        // stays at its height.
        for (int i = 1; i < places.Length; i++)
            places[i].Y = MathF.Max(places[i].Y, places[i - 1].Y);
        return places;
    }

    private static float HighestGroundAround(float x, float z)
    {
        float highest = Maps.SeaLevel;
        for (float dx = -ComeRoundMetres; dx <= ComeRoundMetres; dx += HillSamplingMetres)
        {
            for (float dz = -ComeRoundMetres; dz <= ComeRoundMetres; dz += HillSamplingMetres)
            {
                if (dx * dx + dz * dz <= ComeRoundMetres * ComeRoundMetres)
                    highest = MathF.Max(highest, Maps.Countryside.GroundAt(x + dx, z + dz));
            }
        }

        return highest;
    }
}
