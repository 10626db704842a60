namespace Aerovant.Game;

/// <summary>One object that comes in when the local player's camera is near. The host loads it at once.</summary>
public sealed class LoadOnDistance : Component
{
    public string prefabName = "";
    public bool unloadWhenFar;
    public float distanceSquared;

    private Node? instantiated;

    /// <summary>Stays set after a failure, so that the load is not tried on every step.</summary>
    private bool loading;

    public void DestroyAddressable()
    {
        if (!instantiated.Exists())
            return;

        instantiated.Destroy();
        (instantiated, loading) = (null, false);
    }

    protected override void OnFixedStep()
    {
        MyGameManager manager = MyGameManager.Instance();
        if (manager.baseSceneManager is null)
            return;

        bool isWanted = SmartFoxManager.IsServer
            || (manager.getSetScreen() is { } screen && MyGameManager.sqrDis(Node.Position, screen.Node.Position) <= distanceSquared);
        if (isWanted && !loading && prefabName.Length > 0)
            LoadAsset();
        else if (!isWanted && unloadWhenFar)
            DestroyAddressable();
    }

    protected override void OnDestroy() => DestroyAddressable();

    private void LoadAsset()
    {
        loading = true;
        MyGameManager.InstantiateAddressable(prefabName, Node).WhenDone(handle =>
        {
            instantiated = handle.Result;
            instantiated?.LocalScale = Vector3.One;
            if (!handle.Succeeded)
                Log.Error($"Asset for {prefabName} failed to instantiate.");
        });
    }
}
