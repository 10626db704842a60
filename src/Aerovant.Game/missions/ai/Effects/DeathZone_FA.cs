namespace Aerovant.Game;

/// <summary>The reach of a blast. Tagged as a bomb, it destroys the land units that it covers.</summary>
public sealed class DeathZone_FA : Component
{
    protected override void OnStart() => Node.Destroy(3);
}
