namespace Aerovant.Content;

/// <summary>The pieces of an airplane that a livery tells apart.</summary>
public enum SkinZone
{
    Fuselage,
    Pod,
    Spinner,
    Wing,
    Tailplane,
    Fin,
    Rudder,
}
