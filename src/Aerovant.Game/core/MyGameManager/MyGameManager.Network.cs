namespace Aerovant.Game;

// Spawning and despawning networked objects.
public sealed partial class MyGameManager
{
    /// <summary>The body behind a rewound hit, whether it struck a hit box or a plain collider.</summary>
    public static Body? getAttachedRigidbody(in RewoundHit hit) => hit.Body;

    public Node Instantiate(Template template, Vector3? position = null, Quaternion? rotation = null, Node? parent = null)
    {
        Node spawned = MySpawner.Instance.Spawn(template, position, rotation)?.Node
            ?? throw new InvalidOperationException($"There is no session to spawn {template} in.");
        Log.Info($"Instantiate go:{spawned}");
        if (parent.Exists())
            spawned.SetParent(parent);
        return spawned;
    }

    public void Despawn(Node? sceneObject) => Despawn(sceneObject?.Get<NetObject>());

    public void Despawn(NetObject? networkObject)
    {
        if (!networkObject.Exists())
            return;

        Log.Error($"we are trying to despawn:{networkObject.Node.Name}");
        MySpawner.Instance.Despawn(networkObject, false);
    }
}
