using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the tests of the player's own view share: a room, a pilot on its runway, and a way into his session.</summary>
public abstract class BattleTest : MatchTest, IDisposable
{
    protected GameWorld World { get; private set; } = null!;

    protected GameClient Me { get; private set; } = null!;

    /// <summary>The session controller of the peer that this runs in.</summary>
    protected static SetScreen Session => MyGameManager.Instance().getSetScreen()!;

    protected static PropellerManager Own => (PropellerManager)Session.movingAirplane.rotor!;

    protected static HudManager Hud => Session.hudManager.airplaneHud;

    protected static Camera Eye => MyGameManager.Instance().getMainCamera()!;

    protected bool IsBackAtHome => Me.Offers("Play") && !Me.IsConnected;

    public void Dispose()
    {
        World?.Dispose();
        GC.SuppressFinalize(this);
    }

    protected void Begin(GameTypeEnum mode = GameTypeEnum.TeamAerovant, DeviceKind device = DeviceKind.Desktop)
    {
        World = new GameWorld(mode);
        Me = World.AddPilot("Merlin", device: device);
        World.Advance(ImmunitySeconds);
    }

    /// <summary>Joins a room on a new pilot's profile and leaves the hangar, stopping at the mode's briefing.</summary>
    protected void BeginAtTheBriefing(GameTypeEnum mode = GameTypeEnum.TeamAerovant)
    {
        World = new GameWorld(mode);
        Me = World.AddClient("Merlin");
        Me.Register();
        Me.JoinRoom();
        while (Me.Offers("TutorialNext"))
            Me.Click("TutorialNext");
        Me.Click("Continue");
        Me.Await(() => Me.IsFlying && Me.Offers("TutorialOk"), "the briefing");
    }

    protected T See<T>(Func<T> look) => Me.Peer.Get(look);

    protected void Do(Action action) => Me.Peer.Run(action);

    protected void AwaitText(string text) => Me.Await(() => Me.Shows(text), $"\"{text}\"");

    /// <summary>Puts the airplane high in the air, at full throttle.</summary>
    protected void Soar()
    {
        World.Launch(Me.PlayerId, Staging.Sky);
        Do(() => Hud.speedArrow.Value = 1);
        World.Advance(1);
    }

    /// <summary>The keys shown tell him to drag his look, and he does, and then clicks the menu button.</summary>
    protected void DragTheLookAndClickTheMenu(Func<float> yaw)
    {
        Assert.True(Me.Shows("Drag") && !Me.Shows("Mouse"), "The keys shown tell him to drag his look.");
        LookDrag.TurnsAndLeavesTheMenuButtonFree(World, Me, yaw);
    }

    protected void GoToChaseView()
    {
        Me.Tap(Key.C);
        World.Advance(2.5);
    }
}
