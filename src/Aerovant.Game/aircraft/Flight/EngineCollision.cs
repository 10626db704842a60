/*
 * Sorts whatever enters the nose trigger into harmless contact, a brush with an enemy, a ditching
 * or a crash. TriggerEntered first drops the cases in which this peer does not simulate the
 * airplane or the airplane cannot crash, then IsHarmless filters by layer and name. What is left
 * goes to BrushEnemy, Ditch or CrashInto.
 */
namespace Aerovant.Game;

/// <summary>The trigger on an airplane's nose. Nearly anything that gets into it ends the flight.</summary>
public sealed class EngineCollision : Component, ITriggerListener
{
    /// <summary>
    /// GunTrajectory also compares node names with this to report the part hit, so it must match
    /// the model's node.
    /// </summary>
    public const string PartName = "engine";

    private const float FastestHarmlessBrushKmh = 20;
    private const float HighestHarmlessBrushMetres = 5;

    public PropellerManager propellermanager = null!;

    private bool scriptDisabled;

    public void DisableScript() => scriptDisabled = true;

    public void TriggerEntered(Collider other)
    {
        var airplane = propellermanager;
        if (scriptDisabled || !airplane.spawned || airplane.IsProxy || airplane.crashed || airplane.immuneToCrash
            || IsHarmless(other.Node))
            return;

        bool isWater = Battlefield.IsWater(other.Node);
        if (isWater && airplane.HasInputAuthority && WaterTouch.Find(Node) is { } touch)
            WaterTouch.Splash(touch.OnWater, Battlefield.HeadingOf(Node.Rotation))?.Destroy(WaterTouch.SplashSeconds);

        // Both exceptions need multiplayer; in single player, touching an enemy or slow water
        // crashes at once.
        if (airplane.IsMultiplayer && IsEnemy(other.Node))
            BrushEnemy(other.Node);
        else if (airplane.IsMultiplayer && isWater && airplane.speed <= PropellerManager.DitchingKmh)
            airplane.Ditch();
        else
            CrashInto(other.Node);
    }

    private static bool IsEnemy(Node other) =>
        (other.Layer == MyGameManager.layerEnemy || other.Layer == MyGameManager.layerEnemyNonPlayer)
        && !Battlefield.IsCarrier(other);

    /// <summary>
    /// A carrier on the airplane's own layer is not excused, and IsEnemy leaves carriers out too,
    /// so they end up in CrashInto unless their name exempts them.
    /// </summary>
    private bool IsHarmless(Node other) =>
        other.Name == Battlefield.CameraHolder
        || (!Battlefield.IsCarrier(other) && (other.Layer == Node.Layer || other.Layer == MyGameManager.layerFlag))
        || Battlefield.HasNamePrefix(other, "preFlak", "colliderFlak", "SunRing", "preTankExplosion")
        || other.Name.StartsWith(Battlefield.Runway, StringComparison.OrdinalIgnoreCase);

    private void CrashInto(Node other)
    {
        Log.Error($"crashed by:{other.Name} i am:{Node.Name} tag:{other.Tag}"
            + $" mytag:{Node.Tag} mylayer:{Node.Layer} clayer:{other.Layer}");
        propellermanager.ForceCrash();
    }

    /// <summary>
    /// Being slow or low is enough to survive: 150 km/h at 4 metres is harmless, at 6 metres it is
    /// not.
    /// </summary>
    private void BrushEnemy(Node other)
    {
        var airplane = propellermanager;
        if (airplane.speed <= FastestHarmlessBrushKmh || airplane.height <= HighestHarmlessBrushMetres)
            return;

        if (airplane.IsHeavyBomber)
        {
            Log.Error("collided with enemy but we are lancaster bomber and we ignore it");
            return;
        }

        Log.Error($"killed at speed:{airplane.speed} by:{other.Name} i am:{Node} tag:{other.Tag}"
            + $" height:{airplane.height} path:{other}");
        airplane.ForceCrash();
    }
}
