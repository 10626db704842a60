namespace Aerovant.Content;

/// <summary>The networked objects that make a room, and the scene that turns a battle into a match.</summary>
public static class MultiplayerContent
{
    public static void Register()
    {
        RegisterNetworked<RoomNetwork>("preRoomNetwork");
        RegisterNetworked<UserData>("prePlayer");
        Scenes.Register("Multiplayer", () => [new Node("Multiplayer").Add<MultiplayerScript>().Node]);
    }

    /// <summary>Makes this peer a room host, on the main scene's services without its menus.</summary>
    public static RoomHost StartHost(int port)
    {
        var host = RoomHost.Begin(port);
        Scenes.LoadNow("Aerovant");
        return host;
    }

    private static void RegisterNetworked<T>(string name) where T : NetBehaviour, new() =>
        Assets.RegisterTemplate(name, () => new Node(name).Add<NetObject>().Node.Add<T>().Node);
}
