namespace Aerovant.Game;

/// <summary>A row of half stars that light up in whole pairs.</summary>
public sealed class StarsManager : Component
{
    public Picture[] stars = [];

    /// <summary>Carries the index of the last half that is lit.</summary>
    public event Action<int>? onNewratingEvent;

    public void OnClicked(int num)
    {
        LightUpTo(num | 1);
        onNewratingEvent?.Invoke(num | 1);
    }

    protected override void OnCreate() => LightUpTo(-1);

    private void LightUpTo(int last)
    {
        for (var i = 0; i < stars.Length; i++)
            stars[i].Color = stars[i].Color.WithAlpha(i <= last ? 1 : 0);
    }
}
