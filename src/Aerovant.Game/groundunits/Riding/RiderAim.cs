namespace Aerovant.Game;

/// <summary>Points the rider's weapon at the world point that he aims at.</summary>
public sealed class RiderAim : Component
{
    private const float NearestAimMetres = 0.5f;

    /// <summary>Where his shots leave from: the muzzle of the drawn weapon.</summary>
    public Node? origin;

    /// <summary>Turns to the aim point; the weapon's hand.</summary>
    public Node? pointer;

    public bool aimOn { get; set; }

    public Vector3 rawAimPoint { get; set; }

    protected override void OnLateUpdate()
    {
        if (!aimOn || pointer is null)
            return;

        var way = rawAimPoint - pointer.Position;
        if (way.Length() > NearestAimMetres)
            pointer.Rotation = Quaternion.LookRotation(way.Normalized, Vector3.Up);
    }
}
