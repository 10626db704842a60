using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What a mission puts over the battle: the question whether to leave, which holds it still, and the card of keys.</summary>
public sealed class MissionMenuTests : MenuTest
{
    private static float loudest;

    private static PropellerManager Own => (PropellerManager)MyGameManager.Instance().getSetScreen()!.movingAirplane.rotor!;

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void The_question_whether_to_leave_holds_the_mission_still_and_No_goes_on_from_there(int mission)
    {
        Campaign campaign = Campaign.Join(World, missionsWon: mission - 1);
        GameClient player = campaign.Player;
        player.Peer.Run(PlayThroughACard);
        campaign.Choose(mission);
        campaign.Fly(MissionPlans.Win, until: () => !Own.grounded && Own.height > 20 && Computer(mission)?.IsActive != false);

        // A newcomer may well still hold a key when he asks to stop, the trigger among them, so that bullets are in flight.
        player.Hold(Key.D);
        player.Hold(Key.Space);
        World.Advance(0.3);
        player.Tap(Key.Escape);
        Assert.True(player.Shows("Leave the battle for the menu?"));
        World.Advance(0.2);
        var asked = Moment(player, mission);
        Assert.True(asked.Hushed, "The sound stops.");
        Assert.Contains(asked.Scene, line => line.StartsWith("bullet", StringComparison.Ordinal));
        World.Advance(3);
        Assert.True(player.Shows("Leave the battle for the menu?"), "A trigger held from before the question does not answer it.");
        var held = Moment(player, mission);
        Assert.Equal(asked.Time, held.Time);
        Assert.Empty(asked.Scene.Except(held.Scene).Take(5));

        player.Release(Key.D);
        player.Release(Key.Space);
        player.Click("AlertCancel");
        World.Advance(1);
        var after = Moment(player, mission);
        Assert.False(player.Shows("Leave the battle for the menu?"));
        Assert.False(after.Hushed);
        Assert.InRange(after.Time - asked.Time, 0.5, 1.5);
        Assert.InRange(Vector3.Distance(after.Own, asked.Own), 10, 200);
        if (Computer(mission) is not null)
            Assert.InRange(Vector3.Distance(after.Computer, asked.Computer), 5, 200);
    }

    // Nobody may bail out of a mission's airplane, so its card does not offer the key.
    [Fact]
    public void The_card_of_keys_on_a_missions_runway_names_only_keys_that_work_there()
    {
        Campaign campaign = Campaign.Join(World);
        campaign.Choose(1);
        World.Advance(2);
        GameClient player = campaign.Player;

        Assert.True(player.Shows("Throttle") && player.Shows("Change view"), "The card is shown.");
        Assert.False(player.Shows("Bail out"));
        player.Tap(Key.J);
        World.Advance(1);
        Assert.True(player.Peer.Get(() => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterAirplane));
    }

    /// <summary>One of the computer's own that flies in the mission: an ace, the courier or the zeppelin.</summary>
    private static Node? Computer(int mission) => MissionPlans.Running switch
    {
        M3Script raid => raid.s1.Node,
        M4Script defence => defence.s1.Node,
        M5Script both => both.as1.Node,
        M6Script escort => escort.allied.Node,
        M7Script finale => finale.zeppelin.Node,
        _ => null,
    };

    private static Snapshot Moment(GameClient player, int mission) => player.Peer.Get(() => new Snapshot(
        Clock.Time, Own.Node.Position, Computer(mission)?.Position ?? Vector3.Zero, loudest == 0, Scene()));

    /// <summary>A sound card that plays along with the game, frame by frame, and keeps the loudest sample of the last frame.</summary>
    private static void PlayThroughACard()
    {
        Mixer.HasOutput = true;
        GameLoop.Add(LoopPhase.FrameEnd, () =>
        {
            var block = new float[2 * (int)(Clock.RealDeltaTime * Sound.SampleRate)];
            Mixer.Render(block);
            loudest = block.Length == 0 ? loudest : block.Max(MathF.Abs);
        });
    }

    /// <summary>Where everything in the scene stands, every bullet and spark among it, a line each.</summary>
    private static string[] Scene() =>
    [
        .. from root in Scenes.Roots
           from node in root.Tree()
           from line in node.GetAll<ParticleEmitter>()
               .SelectMany(emitter => emitter.Particles.ToArray().Select(particle => $"bullet or spark of {node} at {particle.Position}"))
               .Prepend($"{node} at {node.Position} turned {node.Rotation}")
           select line,
    ];

    private readonly record struct Snapshot(double Time, Vector3 Own, Vector3 Computer, bool Hushed, string[] Scene);
}
