namespace Aerovant.Game;

// The host's answer to a spawn request that it refuses. A request that comes to nothing would leave the player's game
// waiting on a ride that never comes, its controls held, so the host tells it; it takes back what it had, and he may
// choose again.
public sealed partial class RoomNetwork
{
    /// <summary>The keys of the game's words for a ride or a parachute that the service says he has not bought.</summary>
    private const string ShouldBuyTank = "ShouldBuyTank", NeedParachute = "NeedParachute";

    /// <summary>Made once, for the host's tick that names the players whose weighing has lapsed.</summary>
    private Action<PlayerId>? tellLapsed;

    /// <summary>
    /// Tells one player that the host has refused his request for a ride, with the key of the game's words for why, or an
    /// empty key where the game has none.
    /// </summary>
    [Rpc(From.StateAuthority, To.Player)]
    public partial void RPC_SpawnRefused(PlayerId player, string reason);

    /// <summary>A refused request ends its player's turn, and the next that he makes is taken up.</summary>
    private void Refuse(PlayerId player, string what, string reason = "")
    {
        Log.Error($"refused a spawn request of player {player}: {what}");
        rides.Drop(player);
        TellRefused(player, reason);
    }

    /// <summary>Takes up a player's request for a ride once nothing else of his is under way.</summary>
    private void InTurn(PlayerId player, string what, Action request)
    {
        if (rides.Take(Runner, player, request, out string refusal))
            return;
        Log.Error($"refused a spawn request of player {player}: {what}, {refusal}");
        TellRefused(player);
    }

    private void TellRefused(PlayerId player, string reason = "")
    {
        if (Runner.IsServer && !player.IsNone && player != Runner.LocalPlayer && Runner.Players.Contains(player))
            RPC_SpawnRefused(player, reason);
    }

    private static void HandleSpawnRefused(PlayerId player, string reason, RpcInfo info)
    {
        if (info.IsFromHost && player.Value == SmartFoxManager.PlayerId)
            Battle.Screen?.SpawnRefused(reason);
    }
}
