namespace Aerovant.Netcode.Tests;

/// <summary>One of every kind of networked member.</summary>
public partial class Counter : NetBehaviour
{
    public const int Forbidden = 13;

    [Networked] public partial int Value { get; set; } = 7;

    [Networked] public partial bool Flag { get; set; }

    [Networked] public partial string Title { get; set; } = "en";

    [Networked(Length = 8)] public partial NetArray<bool> Lamps { get; }

    [Networked] public partial Counter? Friend { get; set; }

    public int ValueAtSpawn { get; private set; }

    [Rpc(From.Anyone, To.All)] public partial void RPC_Say(int number, string text);

    [Rpc(From.StateAuthority, To.InputAuthority)] public partial void RPC_TellOwner();

    [Rpc(From.InputAuthority, To.StateAuthority)] public partial void RPC_Set(float value);

    [Rpc(From.Anyone, To.Player)] public partial void RPC_Whisper(PlayerId player, string[] words);

    protected override void OnSpawned() => ValueAtSpawn = Value;

    protected override void OnDespawned() => Match.Heard.Add($"despawned at {Value}");

    private static bool AllowSay(int number, string text) => number != Forbidden;

    private static void HandleSay(int number, string text, RpcInfo info) => Match.Heard.Add($"{info.Source} said {number}{text}");

    private void HandleTellOwner() => Match.Heard.Add($"told at {Value}");

    private void HandleSet(float value) => Value = (int)value;

    private static void HandleWhisper(PlayerId player, string[] words) => Match.Heard.Add(string.Join(' ', words));
}
