namespace Aerovant.Game;

// The owner's swim and climb: when they start and stop. The flags travel in his records, and the movement follows them.
public sealed partial class MyKCCController
{
    private const float LadderReachMetres = 0.45f;
    private const float FacingLadder = 0.3f;
    private const float ClimbStartStick = 0.1f;
    private const float HostLadderSlackMetres = 0.6f;

    private static readonly Collider[] Ladders = new Collider[4];

    /// <summary>Once a forward tick on the owner's peer, before the step.</summary>
    public void RunAbilities(in NetworkParachuterInput input)
    {
        if (!person.isFPS || person.crashed || person.lockedTo is not null)
        {
            (person.isSwimming, person.onLadder) = (false, null);
            return;
        }

        Swim();
        Climb(input);
    }

    private void Swim()
    {
        bool canSwim = person.CanSwim();
        if (canSwim != person.isSwimming)
            person.isSwimming = canSwim;
    }

    private void Climb(in NetworkParachuterInput input)
    {
        var ladder = LadderWithinReach();
        if (person.onLadder.Exists())
        {
            bool offAtTheFoot = IsGrounded && input.axis.Y < 0;
            if (ladder is null || offAtTheFoot)
                LeaveLadder();
            return;
        }

        // A climb starts from the ground, so one who has just come off the top does not take hold again.
        if (ladder is null || input.axis.Y <= ClimbStartStick || person.isSwimming || !IsGrounded)
            return;

        var heading = Node.Forward with { Y = 0 };
        if (Vector3.Dot(heading.Normalized, -ladder.Forward) < FacingLadder)
            return;

        person.onLadder = ladder;
        Log.Error($"set ladder to:{ladder.Name}");
    }

    private void LeaveLadder()
    {
        Log.Error("set ladder to:null");
        person.onLadder = null;
    }

    /// <summary>The ladder whose rungs his hands reach from where he is.</summary>
    public Node? LadderWithinReach() => LadderWithin(LadderReachMetres);

    /// <summary>
    /// Whether the climb that his record asks for may be: his own game found the ladder, and the host, which takes nobody's
    /// word that there is one, looks for it where it has him, a hand's breadth further for the lag between the two.
    /// </summary>
    private bool MayClimbHere() =>
        no is not { HasStateAuthority: true, HasInputAuthority: false } || LadderWithin(LadderReachMetres + HostLadderSlackMetres) is not null;

    private Node? LadderWithin(float reach)
    {
        var chest = Node.Position + Vector3.Up * (networkCharacter.Height / 2);
        int found = Physics.OverlapSphere(chest, reach, Ladders, 1 << MyGameManager.layerLadder);
        return found > 0 ? Ladders[0].Node : null;
    }
}
