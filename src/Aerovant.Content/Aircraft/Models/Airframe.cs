namespace Aerovant.Content;

/// <summary>One type of airplane: its entry in the catalogue, its paints, and the drawing that it is built from.</summary>
/// <param name="Team">1 for the allied side, 2 for the central.</param>
/// <param name="Paints">The first is the default, and has the airplane's own id.</param>
public sealed record Airframe(int Id, string Template, string Name, int Team, Livery[] Paints, Action<Workshop> Drawing)
{
    private const int FirstSecondWarId = 47;

    private readonly Lazy<Workshop> shape = new(() => Workshop.Build(Drawing));

    public bool IsSecondWar => Id >= FirstSecondWarId;
    public bool IsJet => Shape.Exhausts.Count > 0;
    public bool HasBombBay => Shape.Parts.Any(part => part.Role == PartRole.BayDoor);
    public bool HasRetractableGear => Shape.Parts.Any(part => part.Role == PartRole.LeftGear);
    public string MaterialName => $"id{Id}-skin";

    /// <summary>The meshes and measurements, which every airplane of the type shares.</summary>
    public Workshop Shape => shape.Value;

    public static string TextureName(int paintId) => $"id{paintId}-skin";
}
