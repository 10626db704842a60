namespace Aerovant.Game;

/// <summary>One object that is made when its holder is shown: a local copy, or a networked one that only the master spawns.</summary>
public sealed class LoadOnEnable : Component
{
    public bool NetworkInstantiate;
    public Template? prefab;

    /// <summary>The asset to load when no template is given.</summary>
    public string prefabName = "";

    private Node? instantiated;

    private Template Named => MyGameManager.Instance().LoadFromCache(prefabName)!;

    public Node? getInstantiated() => instantiated.OrNull();

    public void LoadImmediately()
    {
        if (instantiated.Exists())
            return;

        if (prefab is not null || !NetworkInstantiate)
        {
            instantiated = (prefab ?? Named).Instantiate(Node);
        }
        else if (SmartFoxManager.AmIMaster)
        {
            instantiated = MyGameManager.Instance().Instantiate(Named);
            instantiated.SetPose(Node.Position, Node.Rotation);
        }
    }

    protected override void OnEnable() => LoadImmediately();
}
