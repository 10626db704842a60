/*
 * Searches the scenes each time Instance is read, so hold the result within a method. The static
 * roomNetwork may be null and needs a check first.
 */
namespace Aerovant.Game;

public partial class MySpawner : Component
{
    public static MySpawner Instance => Scenes.FindComponent<MySpawner>()!;
    public static RoomNetwork? roomNetwork;
    public bool ismultiplayer, IsConnected, IsMultiplayerAndConnected, IsServer;
    public Runner? Runner;
    /// <summary>
    /// Throws InvalidOperationException whatever the arguments, so a caller never gets a NetObject
    /// back.
    /// </summary>
    public NetObject Spawn(Template template, Vector3? position, Quaternion? rotation) => throw new InvalidOperationException();
    public void Despawn(NetObject o, bool b) { }
    public void Disconnect() { }
    public void ConnectSinglePlayer() { }
    public void ConnectMultiplayer(string? address, int port) { }
}
