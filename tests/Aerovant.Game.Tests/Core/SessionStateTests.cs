/*
 * Checks the state a game session keeps and derives: password, user id, device marks, airplane
 * figures, queued work, chat lines and registered templates. xUnit creates the class anew for each
 * case, so each gets its own Peer, which Dispose ends. Tests prepare state through peer.Run and
 * bring results out through peer.Get before asserting on them.
 */
using Aerovant.Testing;
using AerovantLibrary.Models;

namespace Aerovant.Game.Tests;

public sealed class SessionStateTests : IDisposable
{
    private readonly Peer peer = new();

    /// <summary>
    /// Looked up at each use, and used only inside callbacks run by the peer, so it refers to that
    /// peer's session.
    /// </summary>
    private static SmartFoxManager Session => SmartFoxManager.Instance;

    public void Dispose() => peer.Dispose();

    [Fact]
    public void The_password_follows_the_wish_to_save_it_into_and_out_of_the_credential_store()
    {
        (string, string?) State() => peer.Get(() => (Session.password, CredentialStore.Get("password")));

        // As a login writes them: the password first.
        peer.Run(() => (Session.password, Session.savePassword) = ("first", false));
        Assert.Equal(("first", null), State());
        // The tuple assigns from left to right, so the password arrives while saving is still off.
        // Turning the wish on must therefore copy the password already held into the store.
        peer.Run(() => (Session.password, Session.savePassword) = ("second", true));
        Assert.Equal(("second", "second"), State());
        // Even a password that is to be saved must not appear among the ordinary preferences.
        Assert.False(peer.Get(() => MyPlayerPrefs.HasKey("password")));
    }

    [Theory]
    [InlineData(DeviceKind.Desktop, false)]
    [InlineData(DeviceKind.Headset, true)]
    public void A_first_run_takes_its_marks_from_the_device(DeviceKind device, bool isHeadset)
    {
        peer.Run(() => Device.Kind = device);

        Assert.True(peer.Get(() => Session.askForSettings && MyInputManager.canHaveHardwareJoystick));
        Assert.Equal(
            [isHeadset, isHeadset, isHeadset, isHeadset],
            peer.Get(() => new[]
            {
                MyInputManager.isOculus, MyInputManager.isVRPresent, SmartFoxManager.allowFacebook, Session.reverseUpDown,
            }));
        Assert.False(peer.Get(() => Session.pjoystick || MyInputManager.Instance.supportAcc || MyInputManager.isTV));
    }

    [Theory]
    [InlineData("123", 123)]
    [InlineData("Biggles", 0)]
    public void A_user_id_stored_as_text_by_an_old_version_is_converted_once(string stored, int expected)
    {
        peer.Run(() => MyPlayerPrefs.SetString("userId", stored));

        // userId is read before the key is looked up, so that first read has to do the conversion
        // and remove the old text. Text that isn't a number gives 0.
        Assert.Equal((expected, false), peer.Get(() => (Session.userId, MyPlayerPrefs.HasKey("userId"))));
    }

    /// <summary>
    /// Level 0 is not the weakest: it flies at 153 where level 1 has 130. The two rows for level 1
    /// isolate the bonus, where 5 adds 0.05 to thirst and 0.2 to agility and leaves speed and hit
    /// points alone.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 153, 1.45f, 0.8f, 150)]
    [InlineData(1, 0, 130, 1, 0.61f, 3)]
    [InlineData(1, 5, 130, 1.05f, 0.81f, 3)]
    [InlineData(3, 5, 142, 1.2f, 0.91f, 5)]
    [InlineData(6, 10, 159, 1.5f, 0.97f, 150)]
    public void Upgrade_levels_and_the_engine_bonus_give_an_airplane_its_figures(
        int level, int bonus, int speed, float thirst, float agility, float hitPoints)
    {
        peer.Run(() =>
            SmartFoxManager.planes = [new avioneslist { id = 4, speed = level, man = level, prot = level, addpower = bonus }]);

        Assert.Equal(speed, peer.Get(() => SmartFoxManager.getMaxAirplaneSpeed(4)));
        Assert.Equal(hitPoints, peer.Get(() => SmartFoxManager.getAirplaneMaxProtection(4)));
        Assert.Equal(thirst, peer.Get(() => SmartFoxManager.getAirplaneFuelConsumption(4)), precision: 4);
        Assert.Equal(agility, peer.Get(() => SmartFoxManager.getAirplaneMaxMan(4)), precision: 4);
    }

    [Fact]
    public void Queued_work_runs_in_order_two_tasks_a_frame_through_the_first_dispatcher()
    {
        List<int> done = null!;
        peer.Run(() =>
        {
            done = [];
            Node.Create("first").Add<UnityThreadHelper>();
            foreach (int task in Enumerable.Range(1, 5))
                UnityThreadHelper.Dispatcher.Dispatch(() => done.Add(task));
            // Added while five tasks are waiting; a second helper must neither replace the
            // dispatcher nor lose its queue.
            Node.Create("second").Add<UnityThreadHelper>();
        });

        // These are running totals after each step: two tasks, two more, then the one left over.
        foreach (int count in new[] { 2, 4, 5 })
        {
            peer.Step();
            Assert.Equal(Enumerable.Range(1, count), peer.Get(() => done.ToArray()));
        }
    }

    [Fact]
    public void A_report_carries_the_last_hundred_chat_lines_without_their_colours()
    {
        string[] lines = peer.Get(() =>
        {
            var services = new MyGameManager();
            // This adds 101 messages, numbered 0 to 100, so the oldest has to drop out.
            for (int line = 0; line <= 100; line++)
                services.AddChatMessage(null, $"RGBA(1.000, 0.000, 0.000, 1.000)Ada>\nline {line}");
            return services.GetChatMessagesForReporting().Split('\n');
        });

        // The line break inside a message is removed and each message ends with one, so splitting
        // gives 100 lines plus an empty last piece, which is why the newest is at ^2.
        Assert.Equal(("Ada>line 1", "Ada>line 100", 101), (lines[0], lines[^2], lines.Length));
    }

    [Theory]
    [InlineData("biplane", true)]
    [InlineData("../../etc/passwd", false)]
    [InlineData("../7/biplane", false)]
    [InlineData("/dev/zero", false)]
    public void A_name_from_a_peer_finds_only_what_the_game_has_registered(string name, bool isFound)
    {
        // Names are matched as text and not resolved as paths: "../7/biplane" would lead back to
        // this very template if its dots were followed, yet it must find nothing.
        peer.Run(() => Assets.RegisterTemplate("assetBund/assetBund/alter/airplanes/7/biplane", () => new Node("biplane")));

        Assert.Equal(isFound, peer.Get(() => new MyGameManager().LoadAirplaneFromCache(7, name) is not null));
    }
}
