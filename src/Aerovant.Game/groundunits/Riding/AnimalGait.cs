namespace Aerovant.Game;

/// <summary>Plays the walk, the trot or the gallop that the animal's speed calls for, on every peer.</summary>
public sealed class AnimalGait : Component
{
    public const string Stand = "stand";
    public const string Walk = "walk";
    public const string Trot = "trot";
    public const string Gallop = "gallop";

    public float walkFrom = 0.6f;
    public float trotFrom = 3.1f;
    public float gallopFrom = 8;

    /// <summary>The animal's speed, in metres a second.</summary>
    public Func<float> speedOf = () => 0;

    public MotionPlayer? motions;

    public string playing { get; private set; } = "";

    public static string MotionAt(float metresPerSecond, float walkFrom, float trotFrom, float gallopFrom) =>
        metresPerSecond < walkFrom ? Stand : metresPerSecond < trotFrom ? Walk : metresPerSecond < gallopFrom ? Trot : Gallop;

    protected override void OnUpdate()
    {
        var wanted = MotionAt(Math.Abs(speedOf()), walkFrom, trotFrom, gallopFrom);
        if (wanted != playing && motions?.Play(wanted) == true)
            playing = wanted;
    }
}
