using AerovantLibrary.Models;

namespace Aerovant.Testing;

/// <summary>One player's game, worked as a person would: by the keys and the mouse. The whole world moves on while it waits.</summary>
public sealed class GameClient
{
    private const string Password = "per ardua";
    private const double PatienceSeconds = 30;

    /// <summary>The battle's screens take no click in their first second.</summary>
    private const double DeafSeconds = 1.1;

    private readonly GameWorld world;

    internal GameClient(GameWorld world, Peer peer)
    {
        (this.world, Peer) = (world, peer);
        peer.Run(() =>
        {
            MyPlayerPrefs.SetInt(EntryLogo.VideoPlayedKey, 1);
            Scenes.LoadNow("Logo");
        });
        Await(() => peer.Get(() => MyGameManager.HasInstance), "the main scene");
    }

    internal GameClient(GameWorld world, Peer peer, Action prepare)
    {
        (this.world, Peer) = (world, peer);
        peer.Run(prepare);
        peer.Run(() => Scenes.LoadNow("Logo"));
    }

    public Peer Peer { get; }

    public int PlayerId => Peer.Get(() => SmartFoxManager.PlayerId);

    public bool IsConnected => Peer.Get(() => SmartFoxManager.IsConnected);

    /// <summary>Everything that the room's chat window has shown, a line each.</summary>
    public string Chat => Peer.Get(() => MyGameManager.Instance().GetChatMessagesForReporting());

    /// <summary>He has an airplane of his own that is not a wreck.</summary>
    public bool IsFlying => Peer.Get(() =>
        MyGameManager.Instance().getSetScreen()?.movingAirplane
            is { rotor: { spawned: true, crashed: false }, movingCharacter.Spawning: false });

    public bool Shows(string text) => Peer.Get(() => GuiProbe.Shows(text));

    /// <summary>Whether a control with this name or caption is there to be clicked.</summary>
    public bool Offers(string control) => Peer.Get(() => !MyGameManager.Instance().ignoreInput && GuiProbe.Find<Control>(control) is not null);

    /// <summary>Waits for a control to come, and clicks it with the mouse.</summary>
    public void Click(string control)
    {
        Await(() => Offers(control), $"\"{control}\"");
        Peer.Run(() => InputFeed.Click(GuiProbe.ScreenPointOf(control)));
        LetInputArrive();
    }

    public void Type(string field, string text)
    {
        Click(field);
        Peer.Run(() => InputFeed.Type(text));
        LetInputArrive();
        if (!Offers("Key Return"))
            return;

        // A headset's own keyboard hears no typing, and covers the form until it is closed.
        Click("Key Return");
        Peer.Run(() => GuiProbe.Find<TextField>(field)!.Text = text);
    }

    /// <summary>Types over whatever a field holds.</summary>
    public void Retype(string field, string text)
    {
        Click(field);
        Hold(Key.Control);
        Tap(Key.A);
        Release(Key.Control);
        Tap(Key.Backspace);
        Peer.Run(() => InputFeed.Type(text));
        LetInputArrive();
    }

    public void Hold(Key key) => Peer.Run(() => InputFeed.Key(key, down: true));

    public void Release(Key key) => Peer.Run(() => InputFeed.Key(key, down: false));

    public void Tap(Key key)
    {
        Peer.Run(() => InputFeed.Tap(key));
        LetInputArrive();
    }

    /// <summary>From the first screen to the home screen of a new account, named like this client.</summary>
    public void Register()
    {
        SignUp();
        Click("Back");
        Click("Multiplayer");
    }

    /// <summary>From the first screen, by way of a new account, to the briefing of the first mission.</summary>
    public void SignUp()
    {
        // Play on the battle list would go on into a room once the account exists, and a room deals out a team;
        // the choice between logging in and registering is opened as the log-out page opens it, with nothing to play.
        Await(() => Offers("JoinWars"), "the battle list");
        Peer.Run(() => MyGameManager.Instance().BringIn("ChooseLoginOrRegister"));
        Click("Register");
        if (Offers("Email") && !Offers("Password"))
            Click("Email");
        Type("Username", Peer.Name);
        Type("Password", Password);
        Click("Register");

        // The account leads back to the battle list; from there home, and on to the missions.
        Await(() => Peer.Get(() => MyGameManager.Instance().mainMenu.panel.CurrentName) == "ServersScreen", "the battle list");
        Click("Back");
        Click("Back");
        Click("Missions");
        Await(() => Shows("Briefing"), "the first mission");
    }

    /// <summary>From the home screen to the hangar of a room. The service deals out the teams in turn, A first.</summary>
    public void JoinRoom()
    {
        AskToJoin();
        AwaitHangar();
    }

    /// <summary>Asks for a place in a battle, and leaves the rest of the world to move on while the room answers.</summary>
    public void AskToJoin()
    {
        Click("Play");
        Click("JoinWars");
    }

    public void AwaitHangar() => Await(() => Offers("Continue") || Offers("TutorialNext"), "the hangar");

    /// <summary>From the hangar to the runway, in the airplane on show.</summary>
    public void LeaveHangar()
    {
        AskForAirplane();
        AwaitAirplane();
    }

    public void AskForAirplane()
    {
        while (Offers("TutorialNext"))
            Click("TutorialNext");
        Click("Continue");
    }

    public void AwaitAirplane()
    {
        Await(() => IsFlying && !Peer.Get(() => MyGameManager.Instance().ignoreInput), "an airplane");
        while (Offers("TutorialOk"))
            Click("TutorialOk");
    }

    /// <summary>Takes a new airplane after losing one.</summary>
    public void Retry()
    {
        Await(() => Offers("AlertOk") && Shows("Retry"), "the offer of a new airplane");
        Click("AlertOk");
        Await(() => IsFlying, "a new airplane");
    }

    /// <summary>Types a line or a command into the room's chat.</summary>
    public void Say(string line)
    {
        Tap(Key.Enter);
        Peer.Run(() => InputFeed.Type(line));
        LetInputArrive();
        Tap(Key.Enter);
        world.Advance(0.5);
    }

    /// <summary>From the round, its result screen or its last message to the home screen.</summary>
    public void LeaveBattle()
    {
        if (!Offers("Quit") && !Offers("AlertOk"))
        {
            Tap(Key.Escape);
            world.Advance(DeafSeconds);
            Click("Self-destruct / Quit");
        }

        world.Advance(DeafSeconds);
        Click(Offers("Quit") ? "Quit" : "AlertOk");
        Await(() => Offers("Play"), "the home screen");
    }

    public void Disconnect() => Peer.Run(() => SmartFoxManager.Instance.Disconnect());

    /// <summary>What the service has on record for this account.</summary>
    public pilotinfo FetchCareer()
    {
        pilotinfo? career = null;
        Peer.Run(() => NetworkAdapter.Instance.GetPilotInfo(SmartFoxManager.Instance.userId, reply => career = reply.pilot, Log.Fault));
        Await(() => Peer.Get(() => career is not null), "the career");
        return Peer.Get(() => career!);
    }

    /// <summary>
    /// Steps the world until the condition, which runs outside the peers, holds; if it never does, says what is on the screen.
    /// </summary>
    public void Await(Func<bool> condition, string what)
    {
        try
        {
            world.Until(condition, PatienceSeconds);
        }
        catch (TimeoutException waited)
        {
            string screen = Peer.Get(() => string.Join(" | ", GuiProbe.Texts));
            throw new TimeoutException($"{Peer.Name} waited in vain for {what}. His screen reads: {screen}\n{waited.Message}");
        }
    }

    private void LetInputArrive()
    {
        world.Until(() => Peer.Get(() => InputFeed.IsIdle));
        world.Step(2);
    }
}
