/*
 * Loads an airfield some seconds after being shown and releases it shortly after being hidden, if
 * destroyOnHide is set. Adopt indexes the loaded hangars by name and kills those remembered as
 * destroyed. The hangars dictionary outlives each unloading, while hangarCollliders covers the
 * loaded airfield only.
 */
namespace Aerovant.Game;

/// <summary>Holds one team's airfield while it is shown, and remembers which of its hangars are gone when it is not.</summary>
public sealed class HangarStatus : Component
{
    public const int HangarCount = 8;

    private const float ReleaseDelaySeconds = 0.5f;

    /// <summary>Whether each hangar is destroyed, by name.</summary>
    public readonly Dictionary<string, bool> hangars = [];

    public readonly Dictionary<string, HangarCollider> hangarCollliders = [];
    public HangarCollider[] allhangars = [];
    public bool destroyOnHide = true;
    public string airportname = null!;

    /// <summary>Seconds from being shown to loading the airfield.</summary>
    public float load = 5;

    private Loading<Node>? loadedObject;

    /// <summary>
    /// True while loading is under way or its result still exists; a failed, released or destroyed
    /// airfield can be loaded again.
    /// </summary>
    private bool IsLoadedOrLoading => loadedObject is { IsValid: true } && (!loadedObject.IsDone || loadedObject.Result.Exists());

    public void LoadHangars()
    {
        if (IsLoadedOrLoading)
            return;

        loadedObject = MyGameManager.InstantiateAddressable(airportname, Node);
        loadedObject.WhenDone(Adopt);
    }

    public void RemoveAddressable()
    {
        // Must run before the clear, since it reads the destroyed flags from the colliders about
        // to be forgotten.
        CountUnderAttack();
        hangarCollliders.Clear();
        MyGameManager.ReleaseAddressable(loadedObject);
    }

    /// <summary>Counts the loaded airfield's destroyed hangars, and remembers them.</summary>
    public int CountUnderAttack()
    {
        int count = 0;
        foreach ((string name, HangarCollider hangar) in hangarCollliders)
        {
            if (!hangar.Exists() || !hangar.destroyed)
                continue;

            hangars[name] = true;
            count++;
        }

        return count;
    }

    /// <summary>
    /// Compares loaded hangars only: seven destroyed out of eight gives false, and so does an
    /// airfield that is not loaded.
    /// </summary>
    public bool IsAirportDestroyed() => CountUnderAttack() == HangarCount;

    protected override void OnEnable()
    {
        // Being shown again within the half-second delay keeps the loaded airfield.
        CancelCalls(RemoveAddressable);
        if (!IsLoadedOrLoading)
            CallLater(LoadHangars, load);
    }

    protected override void OnDisable()
    {
        if (!destroyOnHide)
            return;

        Log.Info($"destroying:{Node.Name}");
        CallLater(RemoveAddressable, ReleaseDelaySeconds);
    }

    protected override void OnDestroy() => RemoveAddressable();

    private void Adopt(Loading<Node> handle)
    {
        if (handle.Result is not { } airfield)
        {
            Log.Error("Asset addressable failed to instantiate.");
            return;
        }

        airfield.LocalScale = Vector3.One;
        airfield.SetActive(true);
        allhangars = airfield.GetAllInChildren<HangarCollider>(includeInactive: true);
        foreach (HangarCollider hangar in allhangars)
        {
            hangarCollliders[hangar.HangarName] = hangar;
            // Has to precede the write below, which would otherwise replace the remembered true
            // with the fresh hangar's false.
            if (!hangar.destroyed && hangars.GetValueOrDefault(hangar.HangarName))
                hangar.Killed();

            hangars[hangar.HangarName] = hangar.destroyed;
        }
    }
}
