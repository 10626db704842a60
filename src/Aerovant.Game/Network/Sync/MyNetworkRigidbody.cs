namespace Aerovant.Game;

/// <summary>Replicates a moving body that can ride on another object: a bomb under its airplane, an airplane on a deck.</summary>
public sealed partial class MyNetworkRigidbody : NetBody
{
    /// <summary>The body is fixed to its parent, so its pose is local and is not blended.</summary>
    [Networked] public partial bool IsParented { get; set; }

    protected override bool RidesOnParent => IsSpawned && IsParented;

    public void SetParent(Node? parent) => Node.SetParent(parent);
}
