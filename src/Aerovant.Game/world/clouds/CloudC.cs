/*
 * Makes clouds, lays them out and moves them by elapsed time. New fills the array with clouds at
 * random places; LoadWeather then either overwrites places, ranges and speeds from the cached
 * "clouds" text, when in a room, or just emits more puffs. LayOut creates no clouds, so the array
 * must be filled before it runs. OnFixedStep hands each cloud the seconds since timeStart, which
 * MoveTimeForward shifts to match a game already under way.
 */
using System.Globalization;

namespace Aerovant.Game;

/// <summary>The field of drifting clouds. In a room its layout and its clock are shared, so everyone can hide in the same cloud.</summary>
public sealed class CloudC : Component
{
    private const int PuffsPerCloud = 40;
    private const float SlowestDrift = 0.1f;

    public TerrainManager terrainManager = null!;
    public Template cloud = null!;
    public Material cloudMaterial = null!;

    /// <summary>Half the length of the track along which new clouds drift.</summary>
    public int dist;

    public int amount;
    public float heightRandom = 100;
    public float randomMovement = 4;

    /// <summary>One more than the layout text places.</summary>
    public MoveCloudC[] clouds = [];

    public float movementRate = 0.1f;

    /// <summary>
    /// Static, so it is shared by all fields of clouds and outlives each of them.
    /// </summary>
    private static bool weatherSet;
    private DateTime timeStart = Clock.UtcNow;
    private double nextMovement;

    public void LoadWeather()
    {
        bool isShared = SmartFoxManager.IsMultiplayerAndConnected;
        Log.Info(isShared ? "weather is multiplayer" : "weather is not multiplayer");
        // An earlier call outside a room also sets weatherSet, and then the colour is left alone
        // here.
        if (isShared && !weatherSet)
            SetDayTime();

        weatherSet = true;
        if (isShared)
            LayOut(MyGameManager.Instance().LoadFromCache<string>("clouds")!);
        else
            Array.ForEach(clouds, each => each.Puffs.Emit(PuffsPerCloud));

        Log.Info("clouds generated");
    }

    /// <summary>The lines of a cloud's puffs come first, and then the line that places it.</summary>
    public void LayOut(string text)
    {
        // Index of the cloud being filled; it moves on only at an emit line, so puff lines before
        // that line belong to the same cloud.
        int current = 0;
        foreach (string[] fields in FieldText.Lines(text))
        {
            if (fields[0] != FieldText.EmitWord)
            {
                clouds[current].AddPuff(FieldText.PointAt(fields, 0));
                continue;
            }

            // In "emit 10 50 -20 0 3000 1.5" the place is (10, 50, -20), dist is 3000 and the
            // speed 1.5; the field at index 4 is not read.
            clouds[current].Node.Position = FieldText.PointAt(fields, 1);
            clouds[current].dist = int.Parse(fields[5], CultureInfo.InvariantCulture);
            clouds[current].randomSpeed = SmartFoxManager.MyFloatParse(fields[6]);
            // With 10 clouds this returns once index 8 is placed, so index 9 stays as it was and
            // further lines are ignored.
            if (current++ >= clouds.Length - 2)
            {
                Log.Info("this was out of bound, skip");
                return;
            }
        }
    }

    public void MoveTimeForward(double timeAgoMilliseconds)
    {
        // Moving the start back by 60000 ms makes every cloud 60 seconds further along; repeated
        // calls add up.
        timeStart = timeStart.AddMilliseconds(-timeAgoMilliseconds);
        Log.Info($"game began {timeAgoMilliseconds / 1000} seconds ago, setting clouds");
    }

    public void New()
    {
        DeleteClouds();
        clouds = [.. Enumerable.Range(0, amount).Select(_ => NewCloud())];
    }

    public void DeleteClouds()
    {
        Array.ForEach(clouds, each => each.Node.DestroyNow());
        clouds = [];
    }

    public void SetSunset() => SetDayTime();

    public void SetDayTime() => cloudMaterial.Color = Color.White;

    public MoveCloudC[] getClouds() => clouds;

    protected override void OnFixedStep()
    {
        if (Clock.Time <= nextMovement)
            return;

        // At the default 0.1 the clouds move at most about ten times a second. Skipped steps lose
        // no distance, because places come from total time and not from increments.
        nextMovement = Clock.Time + movementRate;
        double seconds = (Clock.UtcNow - timeStart).TotalSeconds;
        Color color = (terrainManager.galewright.OrNull()?.getCurrentCloudColor() ?? Color.White).WithAlpha(1);
        foreach (MoveCloudC each in clouds)
            each.MoveCloud(seconds, color);
    }

    private MoveCloudC NewCloud()
    {
        var offset = new Vector3(Rng.Range(-dist, dist), Rng.Range(-heightRandom, heightRandom), Rng.Range(-dist, dist));
        MoveCloudC made = cloud.Instantiate(Node.Position + offset, Node.Rotation, Node).Require<MoveCloudC>();
        made.Puffs.Emit(PuffsPerCloud);
        (made.dist, made.randomSpeed) = (dist, Rng.Range(SlowestDrift, randomMovement));
        return made;
    }
}
