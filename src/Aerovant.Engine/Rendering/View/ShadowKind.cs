namespace Aerovant.Engine;

/// <summary>Which shadows the sun casts.</summary>
public enum ShadowKind
{
    None,

    /// <summary>Those of things close to the camera, such as the player's own airplane.</summary>
    Near,

    /// <summary>Those of the scenery and the trees around, too.</summary>
    Full,
}
