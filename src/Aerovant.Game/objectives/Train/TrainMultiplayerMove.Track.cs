namespace Aerovant.Game;

// Where the train is: its share of the track from the round's clock, turned into a place by the length along the rails.
public sealed partial class TrainMultiplayerMove
{
    /// <summary>Sample steps closer than this add no key to the arc-length table.</summary>
    private const float ShortestKeyMetres = 0.5f;

    /// <summary>The track's length, as the chords of its curve add up.</summary>
    public float length => path?.Known?.Length ?? 0;

    public void RelocateCarrier(bool forceposition)
    {
        if (RoundClock.Millis is not { } clock || clock < 0)
            return;

        percentage = clock / runInMillis;
        path ??= new ModeRoute(pathName);
        if (!path.Fetch())
            return;

        FindPositionAndRotation(percentage, forceposition);
    }

    public void FindPositionAndRotation(float pathPercent, bool fastForward)
    {
        if (!inited || crashed || arrived)
            return;

        if (!variablesSet)
            SetUpOnce();

        float p = Math.Min(pathPercent, ArrivalFraction);
        if (p + lookAheadAmount <= 1)
            locomotive.LookAt(PointOnNormalizedPath(p + lookAheadAmount), Vector3.Up);
        float step = fastForward ? 1 : Math.Clamp(Runner.DeltaTime, 0, 1);
        locomotive.Position = Maths.Lerp(locomotive.Position, PointOnNormalizedPath(p), step);

        if (!arrived && p >= ArrivalFraction && Runner.IsForward)
        {
            arrived = true;
            Stop();
        }

        if (p > BlockFraction && MySpawner.IsPlayer)
            Battle.Controller?.EnableTrainBlock();
    }

    /// <summary>
    /// Builds the table that spreads the clock evenly over the length of the rails, however unevenly the track's points lie.
    /// </summary>
    public void Rebuild()
    {
        Spline spline = path!.Known!;
        var keys = new List<(float Time, float Value)> { (0, 0) };
        int controls = spline.ControlCount;
        float step = 0.5f / (controls - 1), total = length, sum = 0;
        Vector3 previous = spline.At(0);
        for (float u = step; u < 1; u += step)
        {
            Vector3 point = spline.At(u);
            float d = Vector3.Distance(point, previous);
            sum += d;
            if (d > ShortestKeyMetres)
                keys.Add((sum / total, u));
            previous = point;
        }

        keys.Add((1, 1));
        uvLUT = new Curve([.. keys]);
        samples = keys.Count;
        looping = Vector3.DistanceSquared(spline.At(0), spline.At(1)) < 1e-10f;
    }

    public Vector3 PointOnNormalizedPath(float uv) => path!.Known!.At(uvLUT!.At(uv));

    public void Stop()
    {
        Log.Error("train arrived and team a won");
        if (SmartFoxManager.Instance.listenFX)
            runningSound?.Stop();
        if (SmartFoxManager.IsMultiplayerAndConnected)
            ExtensionAerovantCorvane.updateWinTeam(Teams.A, PlayerIds.Nobody);
    }

    private void SetUpOnce()
    {
        target = MyGameManager.Instance().getMainCamera()?.Node;
        if (SmartFoxManager.IsMultiplayerAndConnected)
            healthBarRenderer?.Material.Color = color;
        Rebuild();
        foreach (TrainFollow wagon in followers)
            wagon.Init();
        variablesSet = true;
    }
}
