/*
 * RelocateCarrier turns the round's clock into a share of the lap, moves the lift by it and then,
 * once the route is known, places the carrier. The immediate way snaps it to the route; the other
 * eases it there from tick to tick.
 */
namespace Aerovant.Game;

// Where the carrier is on its lap, and its side lift going up and down.
public sealed partial class CarrierMultiplayerMove
{
    private const float FollowRate = 30;
    private const float LiftTravel = 9.716874f;
    private const float LiftLowest = -1.13f;
    private const int LiftPhases = 6;

    private int pauseIn = 3;
    private int counter;

    public void ImmediatePositionCarrier() => RelocateCarrier(inmediate: true);

    public void RelocateCarrier(bool inmediate)
    {
        if (!inited || RoundClock.Millis is not { } clock)
            return;

        float laps = clock / runInMillis;
        // Keeps the fraction: at 700,000 ms a lap, 1,050,000 ms is 1.5 laps and gives 0.5.
        movementPercentage = laps - MathF.Floor(laps);
        MoveLift();

        path ??= new ModeRoute(pathName);
        if (!path.Fetch())
            return;

        FindPositionAndRotation(movementPercentage, inmediate);
    }

    /// <summary>Every peer counts the lift's phases for itself, so it is not in step between them.</summary>
    public void FindPositionAndRotation(float pathPercent, bool inmediate)
    {
        Spline spline = path!.Known!;
        Vector3 point = spline.At(pathPercent), ahead = spline.At(pathPercent + lookAheadAmount);
        if (inmediate)
        {
            Node.Position = point;
            Node.Rotation = Quaternion.LookRotation(ahead - point, Vector3.Up);
            return;
        }

        float step = FollowRate * Runner.DeltaTime;
        if (ahead != Node.Position)
            Node.Rotation = Maths.Slerp(Node.Rotation, Quaternion.LookRotation(ahead - Node.Position, Vector3.Up), step);
        Node.Position = Maths.Lerp(Node.Position, point, Math.Min(step, 1));
    }

    private void MoveLift()
    {
        float v = movementPercentage * 100;
        int c = (int)MathF.Floor(v);
        // The lift holds still for this one percent of the lap. counter then takes the hold out of
        // w, so that at v = 4, w goes on from 3, the top, and the lift starts down.
        if (c == pauseIn)
            return;

        if (v > pauseIn)
            (pauseIn, counter) = (c + 3, counter + 1);
        // The second modulo keeps w from 0 up to 6 when counter exceeds v: 1 less 24 is -23, then
        // -5, then 1.
        float w = ((v - counter) % LiftPhases + LiftPhases) % LiftPhases;
        // A w of 0 gives the lowest height, -1.13, and a w of 3 the highest, about 8.59.
        float y = (3 - MathF.Abs(w - 3)) / 3 * LiftTravel + LiftLowest;
        sidePlatform.LocalPosition = sidePlatform.LocalPosition with { Y = y };
    }
}
