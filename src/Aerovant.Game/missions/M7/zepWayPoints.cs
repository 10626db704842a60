namespace Aerovant.Game;

/// <summary>Gives the zeppelin the nodes below this one, in the order of their names, as its route.</summary>
public sealed class zepWayPoints : Component
{
    public ZepellinWay seekProtection = null!;

    protected override void OnStart() => seekProtection.AddTransforms(WaypointFlyer.GetGameObjectTransforms(Node));
}
