using System.Reflection;

namespace Aerovant.Game.Tests;

/// <summary>
/// A cheat's copy of the game. The real game does not even send a call that its peer may not make; this one does, over the
/// same link as every other call, so that only the host's own check of the true sender stands between it and the room.
/// Runs inside the cheat's peer.
/// </summary>
internal static class Cheat
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>Sends as if this peer were the given player's own.</summary>
    public static void AsPlayer(int player, Action send)
    {
        Runner runner = MySpawner.Instance!.Runner!;
        PropertyInfo local = typeof(Runner).GetProperty(nameof(Runner.LocalPlayer), Instance)!;
        object own = local.GetValue(runner)!;
        local.SetValue(runner, new PlayerId(player));
        try
        {
            send();
        }
        finally
        {
            local.SetValue(runner, own);
        }
    }

    /// <summary>Sends as if this peer were the room's host. Its own copy runs what it sends to itself, as a host's would.</summary>
    public static void AsHost(Action send)
    {
        Runner runner = MySpawner.Instance!.Runner!;
        PropertyInfo options = typeof(Runner).GetProperty("Options", Instance)!;
        var own = (StartOptions)options.GetValue(runner)!;
        options.SetValue(runner, own with { Mode = RunnerMode.Server });
        try
        {
            send();
        }
        finally
        {
            options.SetValue(runner, own);
        }
    }
}
