namespace Aerovant.Game;

/// <summary>The values of an airplane's flight that its host writes and every other peer reads.</summary>
public sealed partial class NetworkPropellerManager : NetBehaviour
{
    [Networked] public partial float speed { get; set; }
    [Networked] public partial float fuel { get; set; } = 400;
    [Networked] public partial bool immuneToCrash { get; set; } = true;
    [Networked] public partial bool wheelsenabled { get; set; } = true;
    [Networked] public partial float height { get; set; }
    [Networked] public partial float prevTailPitchRotation { get; set; }
    [Networked] public partial float prevTailRudderRotation { get; set; }
    [Networked] public partial float prevPitchVelocity { get; set; }
}
