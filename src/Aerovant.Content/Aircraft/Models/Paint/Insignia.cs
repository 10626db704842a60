/*
 * Picks the shape InsigniaPainter draws, and through Livery.IsMetal whether the skin shows panels
 * or ribs.
 */
namespace Aerovant.Content;

/// <summary>The national markings.</summary>
public enum Insignia
{
    Roundel,
    FlaredCross,
    RingedRoundel,
    Star,
    BarCross,
}
