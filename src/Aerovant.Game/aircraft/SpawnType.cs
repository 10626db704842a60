namespace Aerovant.Game;

/// <summary>How an airplane enters the match.</summary>
public enum SpawnType
{
    Init,
    Restart,

    /// <summary>Back into an airplane that waited on the ground.</summary>
    Reenter,
}
