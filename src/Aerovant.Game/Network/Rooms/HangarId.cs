using System.Globalization;

namespace Aerovant.Game;

/// <summary>One of the sixteen hangars: "hf0" to "hf7" are team A's, "he0" to "he7" team B's.</summary>
internal readonly record struct HangarId(bool Friendly, int Index)
{
    public string Name => $"{(Friendly ? "hf" : "he")}{Index}";

    public string Airfield => Friendly ? "airport" : "airportenemy";

    public byte Team => Friendly ? Teams.A : Teams.B;

    public static HangarId Parse(string name) =>
        new(!name.StartsWith("he", StringComparison.Ordinal), int.Parse(name.AsSpan(2), CultureInfo.InvariantCulture));
}
