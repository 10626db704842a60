namespace Aerovant.Content;

/// <summary>What moves a part of an airplane.</summary>
public enum PartRole
{
    LeftAileron,
    RightAileron,
    Elevator,
    Rudder,
    Propeller,
    LeftGear,
    RightGear,
    BayDoor,
}
