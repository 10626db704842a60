using Aerovant.Service;
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the tests of the menus share: a world with a real service, and ways to start a game and to read its screen.</summary>
public abstract class MenuTest(ServiceSettings? settings = null) : IDisposable
{
    protected const string Unreachable = "We couldn't reach the server";

    /// <summary>Long enough for a new screen to listen, and for a key to count again.</summary>
    protected const double SettleSeconds = 1.1;

    private readonly DirectoryInfo profile = Directory.CreateTempSubdirectory("aerovant-profile");
    private readonly Lazy<ScriptedService> scripted = new();

    protected static SmartFoxManager Session => SmartFoxManager.Instance;

    protected static MainMenu Shell => MyGameManager.Instance().mainMenu;

    protected GameWorld World { get; } = new(settings);

    protected ScriptedService Scripted => scripted.Value;

    protected string ProfileFolder => profile.FullName;

    public void Dispose()
    {
        World.Dispose();
        if (scripted.IsValueCreated)
            Scripted.Dispose();
        profile.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected static string? PanelOf(GameClient player) =>
        player.Peer.Get(() => MyGameManager.HasInstance ? Shell.OrNull()?.panel.CurrentName : null);

    protected static void AwaitPanel(GameClient player, string panel) => player.Await(() => PanelOf(player) == panel, $"\"{panel}\"");

    protected static void Open(GameClient player, string panel) => player.Peer.Run(() => MyGameManager.Instance().BringIn(panel));

    protected static void Click(GameClient player, params string[] controls) => Array.ForEach(controls, player.Click);

    /// <summary>Waits for an alert that says this, and accepts it.</summary>
    protected static void Accept(GameClient player, string message)
    {
        player.Await(() => player.Offers("AlertOk") && player.Shows(message), $"the message \"{message}\"");
        player.Click("AlertOk");
    }

    protected static void FillIn(GameClient player, string name, string email, string password)
    {
        player.Retype("Username", name);
        player.Retype("Email", email);
        player.Retype("Password", password);
    }

    protected static void Quit(GameClient player)
    {
        player.Peer.Run(GameLoop.Shutdown);
        player.Peer.IsFrozen = true;
    }

    /// <summary>Starts the game on this test's profile folder, as often as a test likes.</summary>
    protected GameClient Launch()
    {
        var folder = ProfileFolder;
        return World.Launch("Kite", () => Profile.Open(folder));
    }

    protected GameClient LaunchPastFilm()
    {
        var player = Launch();
        player.Await(() => player.Shows("to skip"), "the film");
        player.Tap(Key.Escape);
        AwaitPanel(player, "ServersScreen");
        World.Advance(SettleSeconds);
        return player;
    }

    /// <summary>A game with an empty profile whose menus have come to rest.</summary>
    protected GameClient Start(DeviceKind device = DeviceKind.Desktop)
    {
        var player = World.AddClient("Kite", device: device);
        World.Advance(2 * SettleSeconds);
        return player;
    }

    protected GameClient StartScripted()
    {
        var (player, address) = (Start(), Scripted.Address);
        player.Peer.Run(() => ServerCall.UseService(address));
        return player;
    }

    protected void Register(GameClient player, string name = "Kite", string email = "", string password = "per ardua")
    {
        Open(player, "RegisterScreen");
        FillIn(player, name, email, password);
        player.Click("Register");
        AwaitPanel(player, "ServersScreen");
        World.Step();
    }

    /// <summary>A new pilot of this name, registered and come to his home screen.</summary>
    protected GameClient GoHome(string name)
    {
        var player = World.AddClient(name);
        Register(player, name, $"{name}@example.org", $"secret of {name}");
        ComeHome(player);
        return player;
    }

    /// <summary>The home screen stores the pilot's squadron and rank in it as it comes in.</summary>
    protected void ComeHome(GameClient player)
    {
        Open(player, "Menu");
        Open(player, "ProfileEnter");
        World.Advance(2 * SettleSeconds);
    }

    protected void Press(GameClient player, params Key[] keys)
    {
        foreach (var key in keys)
        {
            World.Advance(SettleSeconds);
            player.Tap(key);
        }
    }
}
