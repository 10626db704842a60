namespace Aerovant.Game;

// The downward probe that finds the floor and the height above it, and the fuel that burns meanwhile.
public sealed partial class PropellerManager
{
    private const float ProbeMetres = 10_000;
    private const float NoFloorMetres = 9_000_000;
    private const float DustBelowMetres = 5;
    private const float FuelPerSecond = 190f / 300;
    private const float RocketFuelFactor = 3;

    public AirplaneDust? dust;

    private readonly RayHit[] floorHits = new RayHit[10];

    /// <summary>The runway, deck or water below; none over plain ground.</summary>
    public Node? currentlyObjectHit { get; set; }

    private void ProbeFloor()
    {
        int count = Physics.RaycastAll(
            Node.Position, Vector3.Down, floorHits, ProbeMetres, Battlefield.WaterMask | Battlefield.TerrainMask);
        waterHit = Vector3.Zero;
        if (count == 0)
        {
            LoseFloor();
            return;
        }

        if (HasInputAuthority && !controlReleased && Battlefield.ShowsCockpit)
            Battlefield.Pilot?.SetPositionInMap(Node.Position, Node.EulerAngles.Y);

        currentlyObjectHit = null;
        float nearest = NoFloorMetres;
        foreach (var hit in floorHits.AsSpan(0, count))
            nearest = ConsiderFloor(hit, nearest);
        height = waterHit == Vector3.Zero && FindSurfaceAbove() is { } surface ? ConsiderFloor(surface, nearest) : nearest;
    }

    // A ray passes over the water that it starts in, so one that sets out from a wreck under the surface would find the sea
    // bed. The water above it is its floor, at no height at all.
    private RayHit? FindSurfaceAbove()
    {
        if (!Physics.Raycast(Node.Position + Vector3.Up * ProbeMetres, Vector3.Down, out RayHit hit, ProbeMetres, Battlefield.WaterMask))
            return null;

        return hit with { Distance = 0 };
    }

    /// <returns>The distance of the nearest floor so far.</returns>
    private float ConsiderFloor(in RayHit hit, float nearest)
    {
        var node = hit.Node;
        if (node.Tag == Battlefield.TerrainTag)
        {
            if (hit.Distance < nearest && Battlefield.IsWater(currentlyObjectHit))
                currentlyObjectHit = null;
        }
        else if (Battlefield.IsWater(node))
        {
            waterHit = hit.Point;
            if (hit.Distance < nearest)
                currentlyObjectHit = node;
        }
        else if (Battlefield.IsRunway(node) || Battlefield.IsCarrier(node) || node.Tag == Battlefield.ZeppelinTag)
        {
            currentlyObjectHit = node;
            if (HasInputAuthority && Battlefield.IsRunway(node) && Math.Min(nearest, hit.Distance) < DustBelowMetres)
                dust?.SetRotorForce(rotor, hit.Point, Node.Rotation, jetEngines.Length);
        }
        else
        {
            return nearest;
        }

        return Math.Min(nearest, hit.Distance);
    }

    private void LoseFloor()
    {
        if (!IsUnderControl || immuneToCrash)
            return;

        Log.Error($"we were outside map at pos:{Node.Position}");
        height = 0;
        currentlyObjectHit = null;
        if (!HasStateAuthority || carrier2 != NoHolder)
            return;

        Log.Error($"didn't hit a floor at position:{Node.Position} parented:{carrier2}");
        ForceCrash();
    }

    private void BurnFuel()
    {
        if (!IsMultiplayer)
            return;

        // The throttle comes from the pilot's peer, which must not be able to fill the tank by it.
        float thirst = wheelDrop is null ? fuelconsumption : fuelconsumption * RocketFuelFactor;
        fuel = Math.Max(0, fuel - thirst * Maths.Clamp01(networkInput.enginepower) * TickSeconds * FuelPerSecond);
    }
}
