namespace Aerovant.Content;

/// <summary>A paint scheme. What is left unset takes the upper camouflage.</summary>
public sealed record Livery(int Id, string Name, Insignia Insignia, Camouflage Upper, int Under)
{
    public Camouflage? Fuselage { get; init; }
    public int? Nose { get; init; }
    public int? Spinner { get; init; }
    public int? Tail { get; init; }

    /// <summary>A band around the rear fuselage.</summary>
    public int? Band { get; init; }

    /// <summary>Lettering ahead of the insignia on the flanks.</summary>
    public string Code { get; init; } = "";
    public int CodeColor { get; init; } = 0xF2EEE2;

    /// <summary>How far down the flanks the upper colours reach, from 0 (the spine) to 1 (the keel).</summary>
    public float Waterline { get; init; } = 0.74f;

    /// <summary>The later insignia go with stressed metal; the earlier with doped fabric over ribs.</summary>
    public bool IsMetal => Insignia is Insignia.RingedRoundel or Insignia.Star or Insignia.BarCross;
}
