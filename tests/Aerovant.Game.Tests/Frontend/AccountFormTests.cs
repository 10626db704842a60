/*
 * Works the login and registration forms by clicks and keys and checks the message, the panel and
 * the entries that remain. Start serves the tests that need accounts to be registered and looked
 * up, while StartScripted lets a test dictate the service's next answer through Scripted. Accept
 * waits for a message and dismisses it, so a test can go on with the form only after the player
 * could have read it. Simulated time is moved with World.Advance, which lets a long timeout pass
 * at once.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the login and registration forms say when something is wrong, and that they are never left waiting.</summary>
public sealed class AccountFormTests : MenuTest
{
    /// <summary>
    /// Stands for a successful answer to either login or registration, since both actions are given
    /// it.
    /// </summary>
    private const string Welcome = """{"error": false, "email": "kite@example.org", "pilot": {"iduser": 7, "username": "Kite"}}""";

    /// <summary>
    /// Rows with two faults fix the order of the checks: "Osprey" with a malformed e-mail and a
    /// blank password hears about the password first, and about the e-mail only once a password is
    /// there. An empty e-mail is accepted when registering, so those rows get as far as the name.
    /// </summary>
    [Fact]
    public void Each_bad_entry_is_named_and_the_form_comes_back_as_it_was_filled_in()
    {
        (string Panel, string Name, string Email, string Password, string Button, string Message)[] attempts =
        [
            ("RegisterScreen", " ", "a@example.org", "x", "Register", "fill in every field"),
            ("RegisterScreen", "Osprey", "nonsense", "  ", "Register", "enter a password"),
            ("RegisterScreen", "Osprey", "nonsense", "x", "Register", "valid e-mail address"),
            ("RegisterScreen", "Скопа", "", "x", "Register", "Latin letters"),
            ("RegisterScreen", "Zoë", "", "x", "Register", "already taken"),
            ("LoginScreen", "Zoë", "", " ", "Log in", "enter a password"),
            ("LoginScreen", "", "zoe@", "x", "Log in", "pilot name or a valid e-mail"),
            ("LoginScreen", "Zoë", "", "wrong", "Log in", "No pilot matches"),
            ("LoginScreen", "Zoë", "", "", "Forgot", "valid e-mail address"),
            ("LoginScreen", "", "nobody@example.org", "", "Forgot", "No pilot matches"),
            ("LoginScreen", "", "zoe@example.org", "", "Forgot", "waits for you with whoever runs the service"),
        ];
        var player = Start();
        // Zoë has to exist beforehand, or "already taken" and the wrong password would have no
        // account to run into.
        Register(player, "Zoë", "zoe@example.org");

        foreach (var (panel, name, email, password, button, message) in attempts)
        {
            Open(player, panel);
            FillIn(player, name, email, password);
            player.Click(button);
            Accept(player, message);
            // The entries are read after the message has been dismissed, so a form that was
            // cleared or left on the way back fails here.
            Assert.Equal((panel, name, password), (PanelOf(player), Entry(player, "Username"), Entry(player, "Password")));
        }

        // After all the refusals the same forms must still work. The name is left empty, so the
        // e-mail alone has to find the account, and the pilot's name has to come from the answer.
        FillIn(player, "", "zoe@example.org", "per ardua");
        player.Click("Log in");
        AwaitPanel(player, "ServersScreen");
        Assert.Equal("Zoë", player.Peer.Get(() => Session.gamePlayer));
    }

    [Fact]
    public void A_dead_service_is_reported_in_plain_words_on_every_road()
    {
        var player = Start();
        Register(player);
        // Registration needs a working service, so the switch to one that can't be reached comes
        // only after it.
        player.Peer.Run(() => ServerCall.UseService("http://127.0.0.1:1"));

        foreach (var (panel, button) in new[] { ("LoginScreen", "Log in"), ("LoginScreen", "Forgot"), ("RegisterScreen", "Register") })
        {
            Open(player, panel);
            player.Click(button);
            Accept(player, Unreachable);
            // A button on offer again shows that the form has stopped waiting for the request that
            // failed.
            Assert.True(player.Offers(button));
        }

        Open(player, "Menu");
        Click(player, "Achievements");
        // The reason is shown in the panel itself here and needs no Accept, so Back can be clicked
        // straight away.
        player.Await(() => player.Shows(Unreachable), "the reason for the empty list");
        Click(player, "Back", "Missions", "Continue");
        Accept(player, Unreachable);
        Assert.Equal(("ServersScreen", false), (PanelOf(player), player.IsConnected));
    }

    [Fact]
    public void A_ban_gets_its_length_and_an_activation_notice_is_read_before_the_login_form_comes()
    {
        var player = StartScripted();
        Open(player, "RegisterScreen");
        FillIn(player, "Kite", "kite@example.org", "x");

        Scripted.Refuse("register", "You are banned for");
        player.Click("Register");
        // The scripted refusal stops at "for"; the length of the ban has to be added on the
        // client's side.
        Accept(player, "You are banned for 5 minutes");

        Scripted.Refuse("register", "ACTIVATE");
        player.Click("Register");
        Accept(player, "We've sent you an email");
        // The login form comes only after the notice is accepted, and it takes over the name typed
        // for registration.
        Assert.Equal(("LoginScreen", "Kite"), (PanelOf(player), Entry(player, "Username")));
    }

    [Theory]
    [InlineData("LoginScreen", "login", 60)]
    [InlineData("RegisterScreen", "register", 90)]
    public void An_answered_request_does_not_drop_a_session_that_began_after_it(string panel, string action, int watchdogSeconds)
    {
        var player = StartScripted();
        Scripted.Answer(action, Welcome);
        Open(player, panel);
        FillIn(player, "Kite", "", "x");
        player.Tap(Key.Enter);
        AwaitPanel(player, "ServersScreen");

        // This session begins after the request was answered and owes nothing to it.
        player.Peer.Run(() => Session.connectSinglePlayer());
        // Goes two seconds past the request's time limit. A watchdog left running after the answer
        // would fire in this span and cut the connection.
        World.Advance(watchdogSeconds + 2);

        Assert.True(player.IsConnected);
    }

    [Fact]
    public void A_form_is_filled_in_from_the_keyboard_and_typing_never_navigates()
    {
        var player = Start();
        Open(player, "RegisterScreen");

        player.Peer.Run(() => InputFeed.Type("Kte"));
        // Two steps left put the caret between K and t, so the "i" typed next completes "Kite".
        // Down must leave the focus where it is, or the letter would land in another field.
        Press(player, Key.Left, Key.Left, Key.Down);
        player.Peer.Run(() => InputFeed.Type("i"));
        Press(player, Key.Space, Key.Enter, Key.Enter, Key.Enter);
        player.Await(() => player.Shows("enter a password"), "the complaint");
        // Escape may close only the complaint; if it also reached the form, the panel would
        // change.
        Press(player, Key.Escape);
        Assert.Equal(("RegisterScreen", "Kite"), (PanelOf(player), Entry(player, "Username")));

        Press(player, Key.Enter);
        player.Peer.Run(() => InputFeed.Type("per ardua"));
        Press(player, Key.Enter);
        AwaitPanel(player, "ServersScreen");
    }

    [Fact]
    public void Logging_out_leaves_the_next_person_nothing_but_the_sound_settings()
    {
        var player = Start();
        Register(player);
        player.Peer.Run(() =>
        {
            (Session.savePassword, Session.listenMusic, Session.maxMission) = (false, false, 3);
            // Planted after saving was switched off, so there is a leftover password that logging
            // out has to keep off the form.
            CredentialStore.Set("password", "left over");
            MyPlayerPrefs.SetString("link.forum", "https://forum.example");
            LanguageScript.Instance.defaultLanguage = "fr";
        });

        Open(player, "Logout");
        Click(player, "LogOut", "I have an account");

        Assert.Equal(("", "", ""), (Entry(player, "Username"), Entry(player, "Email"), Entry(player, "Password")));
        // The fallback for listenMusic is 1, so reading 0 proves that the stored setting survived.
        // The film also still counts as played.
        Assert.Equal((0, 0, 1), player.Peer.Get(() =>
            (Session.maxMission, MyPlayerPrefs.GetInt("listenMusic", 1), MyPlayerPrefs.GetInt("videoplayed"))));
        Assert.Equal("https://forum.example", player.Peer.Get(() => GameLinks.Forum));
    }

    /// <summary>
    /// Throws when the current panel has no such field, so a test on the wrong panel fails here
    /// instead of comparing an empty text.
    /// </summary>
    private static string Entry(GameClient player, string field) => player.Peer.Get(() => GuiProbe.Find<TextField>(field)!.Text);
}
