using System.Globalization;

namespace Aerovant.Journeys.Tests;

/// <summary>
/// A newcomer's flight written down for the developer who asks why it went as it did: at every look, where he was and how
/// the airplane lay, where the ring that he flew for stood from him, and the keys that he meant to work; and at every ring,
/// how far from its middle he went through it, or by how much and on which side he missed it.
/// </summary>
internal sealed class FlightLog : IDisposable
{
    private readonly StreamWriter writer;
    private Glimpse.Place? ring;
    private int ringNumber = -1;
    private float lastAlong = float.NaN;
    private Glimpse.Place? here;
    private (double Seconds, string Line)? missed;

    private const double CountedWithinSeconds = 0.5;

    private FlightLog(string file)
    {
        writer = new StreamWriter(file) { AutoFlush = true };
        Write("time  x  z  altitude  above-ground  heading  bank  pitch  speed  climb | ring: turn  distance  height-over | wanted bank  nose | "
            + "judged roll  pitch rates | keys planned (key@down-up, no @ once down)");
    }

    /// <summary>A log in the folder named, when there is one.</summary>
    public static FlightLog? In(string? folder, int seed, int framesPerSecond)
    {
        if (string.IsNullOrEmpty(folder))
            return null;
        Directory.CreateDirectory(folder);
        return new FlightLog(Path.Combine(folder, $"rate{framesPerSecond}-seed{seed}.txt"));
    }

    public void Write(string line) => writer.WriteLine(line);

    public void Look(Glimpse view, float wantedBank, float wantedNose, float rollRate, float pitchRate, IEnumerable<string> keys)
    {
        if (view is not { Rings.Next: { } next, Riding.Where: { } at, Flight: { } flight, Altitude: { } altitude })
            return;
        Write(Invariant($"{view.Seconds,7:0.00} {at.X,6:0} {at.Z,6:0} {altitude,5:0} {view.AboveGround ?? -1,5:0} {at.Heading,5:0} {flight.Bank,6:0.0} ")
            + Invariant($"{flight.Pitch,5:0.0} {flight.Speed,4:0} {flight.Climb,5:0.0} | {view.Rings.Passed + 1,2}: {at.TurnTo(next),6:0.0} ")
            + Invariant($"{at.DistanceTo(next),5:0} {next.Y - altitude,5:0} | {wantedBank,5:0.0} {wantedNose,4:0.0} | {rollRate,4:0} {pitchRate,4:0} | ") + string.Join(' ', keys));
    }

    /// <summary>Watches every frame for the airplane going through the plane of the ring that it flies for, in it or beside it.</summary>
    public void Follow(Glimpse view)
    {
        if (view is not { Rings: { } course, Riding.Where: { } at })
            return;

        if (course.Passed != ringNumber)
        {
            if (ring is not null && here is not null && course.Passed > ringNumber)
                Write(Invariant($"{view.Seconds,7:0.00} ring {ringNumber + 1} passed, {Offset(ring, at)}"));
            (ring, ringNumber, lastAlong, missed) = (course.Won ? null : course.Next, course.Passed, float.NaN, null);
        }

        here = at;
        if (ring is null)
            return;
        // The game may count the ring a frame or two after the airplane has gone through its plane: a miss is written only
        // once the count has stayed as it was for a moment.
        float along = Along(ring, at);
        if (!float.IsNaN(lastAlong) && MathF.Sign(lastAlong) != MathF.Sign(along))
            missed = (view.Seconds, Invariant($"{view.Seconds,7:0.00} ring {ringNumber + 1} MISSED, {Offset(ring, at)}"));
        if (missed is { } miss && view.Seconds - miss.Seconds > CountedWithinSeconds)
        {
            Write(miss.Line);
            missed = null;
        }

        lastAlong = along;
    }

    public void Dispose() => writer.Dispose();

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);

    private static float Along(Glimpse.Place ring, Glimpse.Place at)
    {
        float heading = ring.Heading * MathF.PI / 180;
        return (at.X - ring.X) * MathF.Sin(heading) + (at.Z - ring.Z) * MathF.Cos(heading);
    }

    /// <summary>How far from the ring's middle, to the right as it faces and above, and the airplane's heading against the ring's.</summary>
    private static string Offset(Glimpse.Place ring, Glimpse.Place at)
    {
        float heading = ring.Heading * MathF.PI / 180;
        float right = (at.X - ring.X) * MathF.Cos(heading) - (at.Z - ring.Z) * MathF.Sin(heading);
        float across = ((at.Heading - ring.Heading) % 360 + 540) % 360 - 180;
        return Invariant($"{MathF.Abs(right):0} m {(right >= 0 ? "right" : "left")}, {MathF.Abs(at.Y - ring.Y):0} m {(at.Y >= ring.Y ? "above" : "below")}, ")
            + Invariant($"heading {across:+0;-0;0} degrees off the ring's");
    }
}
