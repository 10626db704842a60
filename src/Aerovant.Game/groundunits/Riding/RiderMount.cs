namespace Aerovant.Game;

/// <summary>
/// The rider's side of riding: he keeps to the mount point of the animal or the motorbike that he sits on, and carries his
/// pistol drawn. He is no child of what he rides; each frame he takes the mount point's pose.
/// </summary>
public sealed class RiderMount : Component
{
    /// <summary>What the rider may draw; the first is his pistol.</summary>
    public Node[] inventory = [];

    public RiderAim? aim;

    public Node? storedMount { get; private set; }

    public bool instantMount { get; set; }

    public bool Mounted { get; private set; }

    public bool combatMode { get; set; }

    public Node? equipped { get; private set; }

    public void StoreMount(Node mount) => storedMount = mount;

    public void Initialize() => Mounted = false;

    /// <summary>Sits him on the stored mount point; an instant mount puts him there at once.</summary>
    public void Mount()
    {
        Mounted = storedMount is not null;
        if (Mounted && instantMount)
            FollowMount();
    }

    /// <summary>Draws an item of the inventory and holds it ready to aim.</summary>
    public void Equip(int item)
    {
        equipped = inventory.ElementAtOrDefault(item);
        equipped?.SetActive(true);
        aim?.aimOn = combatMode && equipped is not null;
    }

    protected override void OnLateUpdate()
    {
        if (Mounted)
            FollowMount();
    }

    private void FollowMount()
    {
        if (storedMount.OrNull() is { } mount)
            Node.SetPose(mount.Position, mount.Rotation);
    }
}
