namespace Aerovant.Content;

/// <summary>The networked objects that some modes are played for: balloons, flags, the envelope, submarines and oil tanks.</summary>
public static class ObjectivesContent
{
    public static void Register()
    {
        Assets.RegisterTemplate("multiplayerBalloonHolder", BalloonTemplate.BuildHolder);
        Assets.RegisterTemplate("preOilTanks", OilTankTemplate.BuildHolder);
        ZeppelinTemplate.Register();
        BomberTemplates.Register();
        TrainTemplate.Register();
        Assets.RegisterTemplate("preFlagFriend", () => FlagTemplate.Build(friendly: true));
        Assets.RegisterTemplate("preFlagEnemy", () => FlagTemplate.Build(friendly: false));
        Assets.RegisterTemplate("preTopSecret", EnvelopeTemplate.Build);
        Assets.RegisterTemplate(TopSecretEnvelope.CarriedTemplate, EnvelopeTemplate.BuildCarried);
        Assets.RegisterTemplate("submarineHolders", SubmarineTemplate.BuildHolder);
        CarrierTemplates.Register();
        ArtilleryTemplate.Register();
    }

    /// <summary>A root that the room's host can spawn, holding a networked behaviour.</summary>
    internal static (Node Root, T Behaviour) Networked<T>(string name) where T : NetBehaviour, new()
    {
        var root = new Node(name);
        root.Add<NetObject>();
        return (root, root.Add<T>());
    }

    /// <summary>A flat bar that always faces the camera, with a material of its own so that it can flash.</summary>
    internal static MeshRenderer AddLifeBar(Node parent, Vector3 position, float width, float height)
    {
        var mesh = MeshBuilder.Lazy($"lifeBar{width}x{height}", draw => draw.Box(Vector3.Zero, new Vector3(width, height, 0.1f)));
        var bar = parent.AddModel(mesh, Material.Unlit(Color.FromBytes(57, 192, 94)), position);
        bar.CastsShadow = false;
        return bar;
    }
}
