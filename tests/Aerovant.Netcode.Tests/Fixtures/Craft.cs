namespace Aerovant.Netcode.Tests;

public readonly record struct Stick(Vector3 Thrust, NetBool Fire, Vector3 Aim);

/// <summary>A body pushed by its player's stick, with a gun that fires from the world's origin.</summary>
public sealed partial class Craft : NetBehaviour
{
    [Networked] public partial int Shots { get; set; }

    public Dictionary<int, Vector3> Track { get; } = [];

    /// <summary>The forward ticks on which its player's input had come.</summary>
    public HashSet<int> Steered { get; } = [];

    public Body Body => Node.Require<Body>();

    protected override void OnTick()
    {
        if (Runner.IsForward)
            Track[Runner.Tick] = Node.Position;
        if (!TryGetInput(out Stick stick))
            return;

        if (Runner.IsForward)
            Steered.Add(Runner.Tick);
        Body.AddForce(stick.Thrust, Push.Acceleration);
        if (!stick.Fire)
            return;

        Shots++;
        if (stick.Aim != Vector3.Zero && Runner.IsForward)
            Match.Heard.Add($"rewound {Shoot(stick.Aim, InputAuthority)}, present {Shoot(stick.Aim, PlayerId.None)}");
    }

    private string Shoot(Vector3 aim, PlayerId viewer) =>
        Runner.Rewind.Raycast(Vector3.Zero, aim, 1000, viewer, out RewoundHit hit) ? hit.Node.Name : "miss";
}
