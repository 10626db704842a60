namespace Aerovant.Content;

/// <summary>The networked objects that make a room, and the scene that turns a battle into a match.</summary>
public static class MultiplayerContent
{
    public static void Register()
    {
        RegisterNetworked<RoomNetwork>("preRoomNetwork");
        RegisterNetworked<UserData>("prePlayer");
        RegisterNetworked<CarriersHolder>("preCarriers");
        RegisterNetworked<ArtilleryHolder>("preArtilleries");
        Scenes.Register("Multiplayer", () => [new Node("Multiplayer").Add<MultiplayerScript>().Node]);
    }

    private static void RegisterNetworked<T>(string name) where T : NetBehaviour, new() =>
        Assets.RegisterTemplate(name, () => new Node(name).Add<NetObject>().Node.Add<T>().Node);
}
