/*
 * Builds both corners under one Root, each from the same lawn, surroundings, lorry and gun, with a
 * camp and parked airplanes that depend on the side. Everything in a corner is laid out at full
 * size and shrunk by the corner's own scale. FriendPosition and EnemyPosition are separate,
 * unscaled nodes under Root, marking where each side's wares stand. A component on Root swaps the
 * global atmosphere when enabled and puts it back when disabled.
 */
namespace Aerovant.Content;

/// <summary>
/// The two corners of an airfield where the hangar screen shows its wares, one for each side. It is built to the half scale at
/// which they are shown, and keeps clear the circle on which the camera travels.
/// </summary>
public sealed class HangarSet
{
    private const float Scale = 0.5f;
    /// <summary>
    /// The ground lies this far below the stand. A parked airplane raised by RestHeight inside the
    /// scaled corner gains the same amount back, so it ends level with the stand.
    /// </summary>
    private const float GroundBelowStand = AirframeLayout.RestHeight * Scale;
    private const float DistanceBetweenSides = 900;

    private HangarSet()
    {
        Root.AddChild("sun")
            .Add(new Light { Color = Color.Hex(0xFFEBC8), Intensity = 1.1f }).Node.LocalRotation = Quaternion.Euler(36, 205, 0);
        Root.Add(new SummerEvening());
        FriendPosition = AddCorner("friendPosition", Vector3.Zero, allied: true);
        EnemyPosition = AddCorner("enemyPosition", Vector3.Right * DistanceBetweenSides, allied: false);
    }

    public Node Root { get; } = new("hangarSet");
    public Node FriendPosition { get; }
    public Node EnemyPosition { get; }

    public static HangarSet Build() => new();

    private Node AddCorner(string name, Vector3 position, bool allied)
    {
        var corner = Root.AddChild(allied ? "alliedCorner" : "centralCorner", position + Vector3.Down * GroundBelowStand);
        corner.LocalScale = new Vector3(Scale);
        corner.AddModel(AirfieldProps.Lawn, AirfieldProps.Turf).CastsShadow = false;
        corner.AddModel(AirfieldProps.Surroundings).CastsShadow = false;
        corner.AddModel(allied ? AirfieldProps.AlliedCamp : AirfieldProps.CentralCamp);
        Place(corner, GroundModels.Lorry(), new Vector3(24, 0, 9), 200);
        Place(corner, GroundModels.FieldGun(out _), new Vector3(-23, 0, 19), -30);
        foreach (var x in (float[])[-27, 27])
        {
            var parked = AirplaneModel.Build(Airframes.ById(allied ? 0 : 2)).Root;
            // The heading mirrors with x: -27 gives 40.5 degrees and 27 gives -40.5.
            Place(corner, parked, new Vector3(x, AirframeLayout.RestHeight, -14), -x * 1.5f, -AirframeLayout.RestDegrees);
        }

        // Runs after everything is placed, or later models would miss the limit. At 450, half the
        // distance between sides, a camera near one corner does not draw the other; shorter limits
        // stay as they are.
        foreach (var renderer in corner.GetAllInChildren<MeshRenderer>(includeInactive: true))
            renderer.MaxDistance = Math.Min(renderer.MaxDistance, DistanceBetweenSides / 2);
        return Root.AddChild(name, position);
    }

    /// <summary>
    /// Position is in the corner's own units, so an x of 24 ends up 12 from its middle.
    /// </summary>
    private static void Place(Node corner, Node model, Vector3 position, float heading, float pitch = 0) =>
        corner.AddChild(model).SetLocalPose(position, Quaternion.Euler(pitch, heading, 0));

    /// <summary>Lends the set its own air while it is on show, and gives the scene's back afterwards.</summary>
    private sealed class SummerEvening : Component
    {
        private (bool, FogMode, float, float, Color, Color, Material?) before;

        /// <summary>
        /// Getter and setter must list the same settings in the same order, or restoring would mix
        /// up values of like type.
        /// </summary>
        private static (bool, FogMode, float, float, Color, Color, Material?) Air
        {
            get => (Atmosphere.Fog, Atmosphere.FogMode, Atmosphere.FogStart, Atmosphere.FogEnd, Atmosphere.FogColor,
                Atmosphere.Ambient, Atmosphere.Sky);
            set => (Atmosphere.Fog, Atmosphere.FogMode, Atmosphere.FogStart, Atmosphere.FogEnd, Atmosphere.FogColor,
                Atmosphere.Ambient, Atmosphere.Sky) = value;
        }

        protected override void OnEnable()
        {
            // Read before the next line overwrites it. OnDisable restores all seven settings, so
            // changes made to them in between are lost.
            before = Air;
            Air = (true, FogMode.Linear, 18, 260, Color.Hex(0xEADFC4), Color.Hex(0xA0A4B0),
                Atmosphere.CreateSky("Evening", Color.Hex(0x4884C0)));
        }

        protected override void OnDisable() => Air = before;
    }
}
