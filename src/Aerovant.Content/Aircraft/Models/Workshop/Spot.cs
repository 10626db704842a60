namespace Aerovant.Content;

/// <summary>A point as a drawing gives it: metres right of the centre line, above the thrust line, and behind the nose.</summary>
public readonly record struct Spot(float X, float Y, float Aft)
{
    public static implicit operator Spot((float X, float Y, float Aft) spot) => new(spot.X, spot.Y, spot.Aft);

    public static implicit operator Vector3(Spot spot) => new(spot.X, spot.Y, -spot.Aft);
}
