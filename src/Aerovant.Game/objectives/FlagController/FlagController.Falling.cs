/*
 * On the server, each fixed step casts a ray down from a falling flag, then lets it fall on, lands
 * it or asks for its return. Hold turns gravity off on landing, which stops these checks until the
 * flag is dropped again.
 */
namespace Aerovant.Game;

// A dropped flag falls until the host finds ground under it; water, a roof or the void sends it home.
public sealed partial class FlagController
{
    /// <summary>
    /// Starting above the flag lets the ray find ground that the flag has already sunk into, up to
    /// this depth.
    /// </summary>
    private const float RayStartAbove = 7;
    private const float RayLength = 7000;
    private const float LandingMetres = 10;

    private static readonly Quaternion Upright = Quaternion.Euler(270, 0, 0);

    private static int GroundLayers => ~(1 << MyGameManager.layerFlag | 1 << MyGameManager.layerEnemy
        | 1 << MyGameManager.layerTransparentFX | 1 << MyGameManager.layerMyself);

    protected override void OnFixedStep()
    {
        if (!inited || Runner is not { IsServer: true } || !SmartFoxManager.IsConnected || !Rb.UsesGravity || Rb.IsKinematic)
            return;

        Vector3 position = Node.Position;
        if (!Physics.Raycast(position + Vector3.Up * RayStartAbove, Vector3.Down, out RayHit hit, RayLength, GroundLayers))
        {
            Log.Info($"flag dropping because we are out of the map? my position:{position}");
            GoHome();
            return;
        }

        // Measured from the flag, not the ray's start: a hit at 15 gives 8 and lands, a hit at 20
        // gives 13 and falls on.
        float distance = hit.Distance - RayStartAbove;
        if (distance > LandingMetres)
            return;

        if (hit.Collider.Node.Layer is MyGameManager.layerWater or MyGameManager.layerBuilding)
        {
            Log.Info("flag fell on building or water");
            GoHome();
            return;
        }

        Log.Info($"i hit:{hit.Collider.Node.Name} distance:{distance} isfriend:{friendFlag} position:{position}");
        Hold();
        SetPositionAndRotation(hit.Point, Upright, local: false);
        displayLightRay = true;
        lightRay.SetActive(true);
        FastTrail();
    }

    private void GoHome() => Battle.Controller?.SendFlagReturned(null, friendFlag);
}
