namespace Aerovant.Content;

/// <summary>The colours of common stuffs, so that wood is the same wood on every model.</summary>
public static class Palette
{
    public static readonly Color Rubber = Color.Hex(0x33312F);
    public static readonly Color Gunmetal = Color.Hex(0x2C2F33);
    public static readonly Color Steel = Color.Hex(0x6E747A);
    public static readonly Color Aluminium = Color.Hex(0xC3C8CC);
    public static readonly Color Brass = Color.Hex(0xC49A45);
    public static readonly Color Rust = Color.Hex(0x5E4030);
    public static readonly Color Spruce = Color.Hex(0xB9854A);
    public static readonly Color Walnut = Color.Hex(0x744526);
    public static readonly Color Leather = Color.Hex(0x4E3120);
    public static readonly Color Linen = Color.Hex(0xE2D3AA);
    public static readonly Color Olive = Color.Hex(0x5E6138);
    public static readonly Color Soot = Color.Hex(0x1C1B1A);
    public static readonly Color Chalk = Color.Hex(0xF2EEE2);
    public static readonly Color Scarlet = Color.Hex(0xBE2B26);
    public static readonly Color Cobalt = Color.Hex(0x24478F);
    public static readonly Color Yellow = Color.Hex(0xEDB927);

    /// <summary>The colour under a coat of another that covers it by the given fraction.</summary>
    public static Color Coated(this Color color, Color coat, float cover) => cover <= 0 ? color : Color.Lerp(color, coat, cover);
}
