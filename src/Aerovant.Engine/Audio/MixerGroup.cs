namespace Aerovant.Engine;

/// <summary>A family of sounds with one volume.</summary>
public sealed class MixerGroup
{
    private const float SilentDecibels = -80;

    internal MixerGroup(string name) => Name = name;

    public string Name { get; }

    /// <summary>0 leaves the sounds as they are; -80 and below is silence.</summary>
    public float Decibels { get; set; }

    internal float Gain => Decibels <= SilentDecibels ? 0 : MathF.Pow(10, Decibels / 20);
}
