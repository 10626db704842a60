/*
 * Checks on every fixed step whether the screen's camera is within distance, and acts only while
 * the weather's forceInsideSkyColor differs from this zone's setting. That shared flag is what
 * makes a switch happen once, and what lets an indoor zone and its outdoor companion take turns.
 */
namespace Aerovant.Game;

/// <summary>A zone that switches the light, the ground and the camera to indoors, or as its companion, back to outdoors.</summary>
public sealed class ChangeToInsideColor : Component
{
    public float distance;
    public bool setToInsideColor = true;

    private static bool IsRoomAuthority =>
        SmartFoxManager.IsMultiplayerAndConnected && MySpawner.roomNetwork.OrNull() is { HasStateAuthority: true };

    protected override void OnFixedStep()
    {
        MyGameManager manager = MyGameManager.Instance();
        // The peer with state authority over the room never switches.
        if (IsRoomAuthority || manager.terrainManager is not { } world || world.galewright.forceInsideSkyColor == setToInsideColor)
            return;

        if (manager.getSetScreen() is not { } screen || MyGameManager.sqrDis(Node.Position, screen.Node.Position) > distance * distance)
            return;

        world.galewright.forceInsideSkyColor = setToInsideColor;
        world.RenderTerrain(!setToInsideColor);
        if (setToInsideColor)
            screen.MoveCameraNear();
    }

    protected override void OnDestroy()
    {
        // HasInstance is asked first, so Instance() is not called once the manager is gone.
        if (!MyGameManager.HasInstance || MyGameManager.Instance().terrainManager.OrNull() is not { } world)
            return;

        world.galewright.forceInsideSkyColor = false;
        world.RenderTerrain(true);
    }
}
