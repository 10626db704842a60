namespace Aerovant.Testing;

/// <summary>A new pilot's way through the missions: he works the menus with the mouse, and a scripted pilot flies.</summary>
public sealed class Campaign : IDisposable
{
    private const double LongestMissionSeconds = 20 * 60;
    private const int StepsBetweenLooks = 10;

    /// <param name="missionsWon">What his profile remembers from earlier days.</param>
    public Campaign(int missionsWon = 0, bool inWindow = false)
    {
        Player = World.AddClient("Merlin", inWindow);
        Player.SignUp();
        Player.Peer.Run(() => SmartFoxManager.Instance.maxMission = missionsWon);
    }

    public GameWorld World { get; } = new();

    public GameClient Player { get; }

    /// <summary>The mission has been won, or the offer of another try is on the screen.</summary>
    public bool IsDecided => Player.Peer.Get(() => MissionPlans.Running?.IsWon == true || GuiProbe.Shows("Retry"));

    public bool IsWon => Player.Peer.Get(() => MissionPlans.Running?.IsWon == true);

    /// <summary>From a briefing, through the main menu and the list, to the runway of another mission.</summary>
    public void Choose(int mission)
    {
        if (Player.Shows("Briefing"))
        {
            Player.Click("Back");
            Player.Click("Missions");
        }

        if (Player.Offers("Mission1"))
            Player.Click($"Mission{mission}");
        Begin();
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

    public void Dispose() => World.Dispose();
}
