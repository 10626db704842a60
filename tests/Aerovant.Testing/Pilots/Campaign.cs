namespace Aerovant.Testing;

/// <summary>A new pilot's way through the missions: he works the menus with the mouse, and a scripted pilot flies.</summary>
public sealed class Campaign(GameWorld world, GameClient player)
{
    private const double LongestMissionSeconds = 20 * 60;
    private const int StepsBetweenLooks = 10;

    public GameWorld World => world;

    public GameClient Player => player;

    /// <summary>The mission has been won, or the offer of another try is on the screen.</summary>
    public bool IsDecided => Player.Peer.Get(() => MissionPlans.Running?.IsWon == true || GuiProbe.Shows("Retry"));

    public bool IsWon => Player.Peer.Get(() => MissionPlans.Running?.IsWon == true);

    /// <summary>A player who has just signed up, and reads the first briefing.</summary>
    /// <param name="missionsWon">What his profile remembers from earlier days.</param>
    public static Campaign Join(GameWorld world, int missionsWon = 0, bool inWindow = false)
    {
        GameClient player = world.AddClient("Merlin", inWindow);
        player.SignUp();
        player.Peer.Run(() => SmartFoxManager.Instance.maxMission = missionsWon);
        return new Campaign(world, player);
    }

    /// <summary>From a briefing, through the main menu and the list, to the runway of another mission.</summary>
    public void Choose(int mission)
    {
        OpenBriefing(mission);
        Begin();
    }

    public void OpenBriefing(int mission)
    {
        if (Player.Shows("Briefing"))
        {
            Player.Click("Back");
            Player.Click("Missions");
        }

        if (Player.Offers("Mission1"))
            Player.Click($"Mission{mission}");
    }

    /// <summary>From a briefing, through the hangar, to the runway.</summary>
    public void Begin()
    {
        Player.Await(() => Player.Shows("Briefing"), "a briefing");
        Player.Click("Continue");
        Player.Await(() => !Player.Shows("Briefing") && (Player.Offers("Continue") || Player.Offers("TutorialNext")), "the hangar");
        Player.LeaveHangar();
    }

    /// <summary>Lets the scripted pilot fly to a plan until the mission is decided, or the condition, which runs inside, holds.</summary>
    public void Fly(Action<ScriptedPilot> plan, Func<bool>? until = null)
    {
        Player.Peer.Run(() => ScriptedPilot.TakeControls(plan));
        double deadline = World.Group.Time + LongestMissionSeconds;
        while (!IsDecided && (until is null || !Player.Peer.Get(until)))
        {
            if (World.Group.Time > deadline)
                throw new TimeoutException($"The mission is still undecided.\n{Player.Peer.LogTail()}");
            World.Step(StepsBetweenLooks);
        }

        Player.Peer.Run(() => ScriptedPilot.TakeControls(plan).StandDown());
    }

    /// <summary>Takes the offer of another try, which leads to the mission's briefing.</summary>
    public void Retry()
    {
        Player.Click("AlertOk");
        Player.Await(() => Player.Shows("Briefing"), "the briefing again");
    }
}
