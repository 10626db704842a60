namespace Aerovant.Netcode;

/// <summary>A proxy's placements at the last few snapshots, and where that puts it at a moment between them.</summary>
internal sealed class PlacementHistory
{
    private const int Capacity = 16;
    private const double MostTicksCarriedOn = 12;

    private readonly List<(int Tick, Placement Placement)> samples = new(Capacity);

    public void Add(int tick, Placement placement)
    {
        if (samples.Count == Capacity)
            samples.RemoveAt(0);
        samples.Add((tick, placement));
    }

    /// <summary>The placement that holds at that moment, and its blended pose. Past the last snapshot the motion goes on a little.</summary>
    public (Placement Placement, Pose Pose) At(double tick)
    {
        int newer = samples.Count - 1;
        while (newer > 1 && samples[newer - 1].Tick > tick)
            newer--;

        ((int fromTick, Placement from), (int toTick, Placement to)) = (samples[Math.Max(0, newer - 1)], samples[newer]);
        if (fromTick == toTick || !from.BlendsWith(to))
            return tick < toTick ? (from, from.Pose) : (to, to.Pose);

        double share = (Math.Clamp(tick, fromTick, toTick + MostTicksCarriedOn) - fromTick) / (toTick - fromTick);
        return (from, Pose.Blend(from.Pose, to.Pose, (float)share));
    }
}
