namespace Aerovant.Game;

/// <summary>Shows a map's water, or its ice when the ground is frozen.</summary>
public sealed class WaterManager : Component
{
    public string highWater = "preUltraWater";
    public string iceLake = "preIceLake";

    private BoxCollider[] boxColliders = [];

    public Node? instantiatedWater { get; private set; }

    /// <summary>The name of what was last shown.</summary>
    public string? waterEnabled { get; private set; }

    /// <param name="water">The player's choice of detail. Every choice gets the same water, whose waves scale by themselves.</param>
    public void EnableWater(int water) => enableDetailedWater();

    public void enableDetailedWater()
    {
        if (SmartFoxManager.terrain == TerrainWeatherType.Freeze)
            enableIceLakes();
        else if (Show(highWater))
            boxColliders = instantiatedWater?.GetAllInChildren<BoxCollider>(includeInactive: true) ?? [];
    }

    public void enableIceLakes() => Show(iceLake);

    public bool IsInsideWater(Vector3 pos) => Array.Exists(boxColliders, box => box.Bounds.Contains(pos));

    public void ReleaseWater()
    {
        instantiatedWater?.Destroy();
        (instantiatedWater, boxColliders) = (null, []);
    }

    protected override void OnDestroy() => ReleaseWater();

    private bool Show(string name)
    {
        if (waterEnabled == name)
            return false;

        ReleaseWater();
        instantiatedWater = MyGameManager.InstantiateAddressable(name, Node).WaitForResult();
        waterEnabled = name;
        return true;
    }
}
