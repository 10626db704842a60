namespace Aerovant.Game;

/// <summary>The two submarines, one of each team.</summary>
public abstract partial class SubmarinesHolder : ModeObject
{
    public abstract IReadOnlyList<SubmarineMultiplayerMove> Submarines { get; }
}
