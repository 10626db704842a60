namespace Aerovant.Content;

/// <summary>A tank that stands in a mission as a target: it turns to the player, fires now and then, and burns when bombed.</summary>
public static class SceneryTanks
{
    public const string Template = "preSceneryTank";

    private const float FiresHeight = 2;

    private static readonly Vector3 HullSize = new(2.9f, 2.4f, 7.6f);

    /// <summary>Where the tanks that guard an airfield stand, in the field's own frame: beside the huts, facing out.</summary>
    private static readonly Vector3[] GuardPosts = [new(-160, 0, 120), new(150, 0, -60), new(-140, 0, -300)];

    /// <summary>Stands a few tanks round an airfield, on the ground, under the mission's root.</summary>
    public static void Guard(Node root, AirfieldSite field)
    {
        foreach (var (index, post) in GuardPosts.Index())
        {
            var place = field.ToWorld(post);
            var tank = root.AddChild(Build());
            tank.Name = $"{Template}{index}";
            tank.Position = Maps.Countryside.OnGround(new Vector2(place.X, place.Z));
        }
    }

    public static Node Build()
    {
        var shape = Tanks.ById(Tanks.A7V);
        var root = new Node(Template) { Layer = MyGameManager.layerEnemyNonPlayer, Tag = "enemy" };
        var visual = root.AddChild(Tanks.Build(shape, out _, out var gun, out var muzzle));
        visual.LocalPosition = Vector3.Up * shape.RideHeight;

        // The tank is one target as a whole, so that its hits and its distance culling take it all.
        var fires = root.AddChild("tankExplosion", Vector3.Up * FiresHeight);
        root.Add(new BoxCollider { Center = Vector3.Up * (HullSize.Y / 2), Size = HullSize, IsTrigger = true });
        var target = root.Add(new TankCollider
        {
            explosion = GroundVehicleContent.Burning(fires, 1, 1.3f, FiresHeight),
        });

        root.Add(new TankRotate { canon = gun, tankc = target, bullet = AircraftContent.AddGun(muzzle) });
        return root;
    }
}
