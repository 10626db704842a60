namespace Aerovant.Content;

/// <summary>
/// The room's artillery: flak stations on the hangar side of each airfield, behind the airfield's own guns, in every room
/// but the zeppelin's and the desert's.
/// </summary>
internal static class ArtilleryTemplate
{
    public const string Name = "preArtilleries";

    /// <summary>The airfields' own guns count down from -50; these take the free ids just above the zeppelin's gun.</summary>
    private const int FirstSeatId = -42;

    private static readonly Vector3[] Places = [new(-190, 0, -380), new(-200, 0, 60), new(-170, 0, 420)];

    public static void Register() => Assets.RegisterTemplate(Name, Build);

    private static Node Build()
    {
        var root = new Node(Name);
        root.Add<NetObject>();
        root.Add<ArtilleryHolder>();
        int id = FirstSeatId;
        foreach (AirfieldSite field in Maps.Fields)
        {
            foreach (Vector3 place in Places)
            {
                Vector3 at = field.ToWorld(place);
                GroundFlak.AddStation(root, $"Artillery{-id}", id--, Maps.Countryside.OnGround(new Vector2(at.X, at.Z)), field.Heading - 90);
            }
        }

        return root;
    }
}
