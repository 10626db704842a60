namespace Aerovant.Engine;

/// <summary>How a surface gets its colour.</summary>
public enum Shading
{
    /// <summary>Sun, sky and lamps light it.</summary>
    Lit,

    /// <summary>It shows its own colour.</summary>
    Unlit,

    /// <summary>
    /// It mirrors the sky and glints in the sun. The main texture holds the ripples' slopes in red and green, laid out in world
    /// metres times the texture scale; <see cref="WaterKeys"/> names its other values. A vertex with less red carries foam.
    /// </summary>
    Water,
}
