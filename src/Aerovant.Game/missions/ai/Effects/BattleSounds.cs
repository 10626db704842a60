namespace Aerovant.Game;

/// <summary>The sounds of the computer's weapons, which carry far.</summary>
internal static class BattleSounds
{
    private const float LoudestMetres = 30;
    private const float HearingMetres = 1500;

    public static void PlayBattleSound(this Node node, Sound clip)
    {
        var source = new SoundSource { Clip = clip, Spatial = true, MinDistance = LoudestMetres, MaxDistance = HearingMetres };
        Battlefield.PlayEffect(node.Add(source));
    }
}
