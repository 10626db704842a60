namespace Aerovant.Game;

// What the camera meets: walls and hills that it must stay out of, and water that clouds its view.
public sealed partial class SetScreen : ITriggerListener
{
    private const float WallTestBelowHeight = 20;
    private const float WallMargin = 1.5f;
    private const float WallMarginOnFoot = 0.3f;
    private const float LandClearance = 0.3f;
    private const float underwaterDens = 0.1f;

    private static readonly Color underwaterColor = new(0.22f, 0.65f, 0.77f, 0.5f);
    private static readonly Vector2[] PictureCorners = [new(0, 0), new(0, 1), new(1, 0), new(1, 1)];
    private static readonly string[] SeeThroughPrefixes = ["Wood", "chasis", "wing", "canope", "strings", "stairPlatforms"];

    private readonly RayHit[] wallHits = new RayHit[4];
    private (bool On, FogMode Mode, float Density, Color Color)? fogAboveWater;

    public bool underwater => fogAboveWater is not null;

    private static int WallLayers => 1 << MyGameManager.layerTerrain | 1 << MyGameManager.layerBuilding;

    /// <summary>Puts the camera at a point, or short of the nearest wall between the vehicle and that point.</summary>
    public void AdjustCamPosition(Vector3 cameraPos)
    {
        var origin = target.Position;
        var direction = (cameraPos - origin).Normalized;
        var nearest = Vector3.Distance(origin, cameraPos);

        // A bomber's camera trails far enough to reach the ground from well above the usual height. A person high up is
        // aboard something, the zeppelin or a bomber, whose walls are as near him as a house's on the ground.
        var isLow = Character?.height < MathF.Max(WallTestBelowHeight, nearest + WallMargin)
            || movingAirplane.rotor is ParachuteMovement;
        var count = isLow ? Physics.RaycastAll(origin, direction, wallHits, nearest, WallLayers) : 0;
        foreach (var hit in wallHits.AsSpan(0, count))
        {
            if (hit.Distance > nearest || IsSeeThrough(hit.Collider.Node))
                continue;

            nearest = hit.Distance;
            cameraPos = hit.Point - direction * (hudManager.isFpsOrParachuteView() ? WallMarginOnFoot : WallMargin);
        }

        camTr.Position = cameraPos;
        if (!closeUp)
            LiftClearOfTheLand();
    }

    public void SetFogDefaults()
    {
        if (fogAboveWater is not { } fog)
            return;

        (Atmosphere.Fog, Atmosphere.FogMode, Atmosphere.FogDensity, Atmosphere.FogColor) = fog;
        fogAboveWater = null;
    }

    void ITriggerListener.TriggerEntered(Collider other)
    {
        if (underwater || other.Node.Layer != MyGameManager.layerWater)
            return;

        fogAboveWater = (Atmosphere.Fog, Atmosphere.FogMode, Atmosphere.FogDensity, Atmosphere.FogColor);
        (Atmosphere.Fog, Atmosphere.FogMode, Atmosphere.FogDensity, Atmosphere.FogColor) =
            (true, FogMode.Exponential, underwaterDens, underwaterColor);
    }

    void ITriggerListener.TriggerLeft(Collider other)
    {
        if (other.Node.Layer == MyGameManager.layerWater)
            SetFogDefaults();
    }

    /// <summary>A line of sight that only grazes the land meets no wall, yet a corner of the picture would cut into it.</summary>
    private void LiftClearOfTheLand()
    {
        if (Terrain.Active is not { } land || MyGameManager.Instance().getMainCamera() is not { } camera)
            return;

        float Depth(Vector3 point) => land.HeightAt(point) + LandClearance - point.Y;
        var deepest = MathF.Max(0, Depth(camera.Node.Position));
        foreach (var corner in PictureCorners)
            deepest = MathF.Max(deepest, Depth(camera.ViewportToWorld(new Vector3(corner, camera.Near))));
        camTr.Position += Vector3.Up * deepest;
    }

    // The camera looks through the zeppelin, unless it is the deck that the player rides: in a gondola he needs its walls.
    private bool IsSeeThrough(Node obstacle)
    {
        foreach (var prefix in SeeThroughPrefixes)
        {
            if (obstacle.Name.StartsWith(prefix, StringComparison.Ordinal))
                return true;
        }

        // The ship is no wall to those who fly by it, but it is to those aboard, in its gondola or at its gun.
        return (obstacle.Tag == MovingCharacter.ZeppelinTag
                && movingAirplane.rotor.OrNull()?.carrierParented is not (ZeppelinMultiplayerMove.HolderId or ZeppelinMultiplayerMove.FrontSeatId))
            || obstacle.Name is "bomberActivator" or "engine" or "colliderFlak";
    }
}
