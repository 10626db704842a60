namespace Aerovant.Game;

/// <summary>One cloud. Its place along its track depends on the time alone.</summary>
public sealed class MoveCloudC : Component
{
    /// <summary>Before smoke and tracers, which are nearly always nearer.</summary>
    public const int CloudQueue = 2900;

    /// <summary>Metres per second.</summary>
    public float randomSpeed;

    /// <summary>Half the length of the track.</summary>
    public int dist = 3000;

    private Vector3 startPos;

    public ParticleEmitter Puffs => field ??= Node.Require<ParticleEmitter>();

    /// <summary>Adds one white puff, at a point of the cloud's own space.</summary>
    public void AddPuff(Vector3 position) => Puffs.EmitAt(Node.TransformPoint(position));

    public void MoveCloud(double timeInSeconds, Color c)
    {
        if (SmartFoxManager.Instance.gamePaused)
            return;

        float alongTrack = (float)((randomSpeed * timeInSeconds + (startPos.Z + dist)) % (2.0 * dist));
        Node.LocalPosition = Node.LocalPosition with { Z = alongTrack - dist };
        Puffs.Material.Color = c;
    }

    protected override void OnStart()
    {
        startPos = Node.LocalPosition;
        Puffs.Material.RenderQueue = CloudQueue;
    }
}
