/*
 * Holds the ground colours for summer and winter as two shared instances with the same layout, so
 * painting code such as FrontLine can take either.
 */
namespace Aerovant.Content;

/// <summary>The colours of the island in one season. The first of its crops are pastures, and the rest are furrowed.</summary>
internal sealed record GroundPalette(
    Color Grass, Color DryGrass, Color Moor, Color Wood, Color Hedge, Color Road, Color Sand, Color Rock, Color Mud, Color Shadow,
 Color[] Crops)
{
    /// <summary>
    /// Indices 0 to 5 of Crops are pastures and 6 to 11 are furrowed, so a new colour must go into
    /// the right part of both lists.
    /// </summary>
    public const int Pastures = 6;

    /// <summary>
    /// The arguments are positional and nearly all of one type, so a swapped pair would still
    /// compile. Shadow alone is given an opacity here.
    /// </summary>
    public static GroundPalette Summer { get; } = new(
        Color.Hex(0x6F9444), Color.Hex(0x98A856), Color.Hex(0x8C8458), Color.Hex(0x3D5E30), Color.Hex(0x35552B),
        Color.Hex(0xCDB88C), Color.Hex(0xE6D5A4), Color.Hex(0x8F8776), Color.Hex(0x857252), Color.Hex(0x12282C, 0.42f),
        Hexes(0x7FA04A, 0x6C9444, 0x8FAB52, 0x628C40, 0x789A48, 0x9AB058, 0xD6B85E, 0xC9A750, 0xB7B25E, 0x96774E, 0x86A247, 0xDCC674));

    public static GroundPalette Winter { get; } = new(
        Color.Hex(0xE2E8EF), Color.Hex(0xEFF1F3), Color.Hex(0xF3F5F8), Color.Hex(0xA9B5B8), Color.Hex(0x66706C),
        Color.Hex(0xA49C92), Color.Hex(0xD2CFC4), Color.Hex(0x80838A), Color.Hex(0xB0AAA6), Color.Hex(0x3A5078, 0.3f),
        Hexes(0xE6EBF1, 0xDEE5EE, 0xEDF0F4, 0xD9E1EA, 0xE9EDF2, 0xF1F3F5, 0xE4E2DC, 0xDDDBD6, 0xE8EAEA, 0xCBC8C6, 0xDCE2E6, 0xEEEDE8));

    private static Color[] Hexes(params int[] values) => [.. values.Select(value => Color.Hex(value))];
}
