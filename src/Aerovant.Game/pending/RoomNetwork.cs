/*
 * Holds the room's game type and its hangar and tank flags. The message calls take languages and
 * texts as separate arrays and have empty bodies.
 */
namespace Aerovant.Game;

public partial class RoomNetwork : Component
{
    public GameTypeEnum gameType;
    public bool IsAtHangar, tankEnabled;
    public void DestroyGameRoom() { }
    public void RPC_EnvelopePickup(int u) { }
    public void RPC_PublicMessage(string[] lang, string[] message) { }
    public void RPC_TeamMessage(string[] lang, string[] message) { }
}
