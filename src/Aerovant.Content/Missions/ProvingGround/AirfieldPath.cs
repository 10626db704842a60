namespace Aerovant.Content;

/// <summary>The five points along which the computer's pilots leave an airfield and come back to it.</summary>
internal static class AirfieldPath
{
    // A point's scale narrows the lanes beside it, so that four abreast fit on the runway.
    private const float LaneScale = 0.4f;
    private const float TakeOffLaneMetres = 25 * LaneScale;
    private const float LeadersLaneX = -32;
    private const float StandZ = -510;
    private const float RunwayTop = 0.06f;

    /// <summary>
    /// Height and place along the runway. A pilot turns to the next point long before he reaches one,
    /// so he starts his run at -400, lifts off at -100, and has finished climbing out at 1200.
    /// </summary>
    private static readonly (float Height, float Z)[] Points = [(0, -250), (0, -200), (0, 250), (190, 1500), (480, 6400)];

    /// <summary>Where the aircraft with this place in its formation waits.</summary>
    public static Vector3 Stand(AirfieldSite site, int place) =>
        site.ToWorld(new Vector3(LeadersLaneX + place * TakeOffLaneMetres, RunwayTop + AirframeLayout.RestHeight, StandZ));

    public static void LayFor(Ctrl_Aircraft_FA aircraft, AirfieldSite site)
    {
        aircraft.point_TL = [.. Points.Select((point, index) => Add($"point_TL{index + 1}", point.Height, point.Z))];
        aircraft.point_RunwayZero = Add("point_RunwayZero", 0, 0);

        Node Add(string name, float height, float z)
        {
            Node point = aircraft.Node.Root.AddChild(name, site.ToWorld(new Vector3(LeadersLaneX, RunwayTop + height, z)));
            (point.LocalRotation, point.LocalScale) = (site.Rotation, new Vector3(LaneScale, 1, 1));
            return point;
        }
    }
}
