namespace Aerovant.Game;

// The zeppelin's flight: moored for the first minute and a half, then along its route, and its bombs over the hangars.
public sealed partial class ZeppelinMultiplayerMove
{
    /// <summary>The share of the route at which the hangars begin to pass below.</summary>
    public const float BombingFraction = 0.8931481f;

    private const float DepartureMillis = 5000;
    private const float FirstBombSeconds = 0.2f;
    private const float BombEverySeconds = 0.3f;
    private const float BombLifeSeconds = 7;

    private bool placedOnRoute;

    public void FindPositionAndRotation(float pathPercent)
    {
        if (crashed || path.Known is not { } spline)
            return;

        float step = Runner.DeltaTime;
        Vector3? ahead = pathPercent + lookAheadAmount <= 1 ? spline.At(pathPercent + lookAheadAmount) : null;
        ModeRoute.Follow(zep, spline.At(pathPercent), ahead, step, step / 2, turnFirst: true);
        placedOnRoute = true;
    }

    public void dropBombs()
    {
        if (totalBombsToDrop <= 0)
            return;

        bool odd = totalBombsToDrop % 2 == 1;
        Vector3 position = zep.TransformPoint(odd ? rightBombBay : leftBombBay);
        Node dropped = bomb.Instantiate(position, zep.Rotation);
        var drift = new Vector3(odd ? Rng.Range(0, 5.9f) : Rng.Range(-5.3f, 0), 0, 0);
        dropped.Require<BombTrajectory>().ActivateBomb(null, null, position, zep.Rotation, drift);
        dropped.Destroy(BombLifeSeconds);
        totalBombsToDrop--;
        CallLater(dropBombs, BombEverySeconds);
    }

    private void Fly(float elapsed)
    {
        float moored = Math.Min(elapsed, runInMillis);
        if (moored < 0)
            return;

        if (!fastRotor)
        {
            if (moored >= waitToStart)
                (fastRotor, timeStart) = (true, waitToStart + DepartureMillis);
            return;
        }

        if (elapsed >= runInMillis)
        {
            PlaceAtEndOnce();
            return;
        }

        if (moored > 0)
        {
            percentage = elapsed / runInMillis;
            if (path.Known is null)
                path.Fetch();
            else
                FindPositionAndRotation(percentage);
        }

        if (!arrived && Runner.IsForward && percentage >= BombingFraction)
        {
            Log.Error($"arrived at percentage:{percentage}");
            arrived = true;
            CallLater(dropBombs, FirstBombSeconds);
            if (showZepLog)
                Log.Info("dropbomb");
        }
    }

    // A peer that comes in after the flight has ended finds the zeppelin where the others have it, with its bombs long gone.
    private void PlaceAtEndOnce()
    {
        if (placedOnRoute || !path.Fetch())
            return;

        path.PlaceAtEnd(zep);
        placedOnRoute = true;
    }
}
