namespace Aerovant.Game;

/// <summary>The flourish that goes with a promotion or an achievement.</summary>
internal static class Fanfare
{
    public static void Play(Node from)
    {
        if (!SmartFoxManager.Instance.listenFX)
            return;

        var game = MyGameManager.Instance();
        var source = from.Get<SoundSource>() ?? from.Add(new SoundSource { Group = game.fxMixer });
        game.PlayAudioSource(source, "sounds/LevelUp");
    }
}
