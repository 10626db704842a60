/*
 * Shows alerts on a bare node to measure the box, then one in the running menus to see who answers
 * it. The first part needs nothing but the background's height after the call. The second counts
 * the answers that a single Escape brings about.
 */
using Aerovant.Content;

namespace Aerovant.Game.Tests;

/// <summary>The message box: its size, and who answers it.</summary>
public sealed class AlertTests : MenuTest
{
    [Fact]
    public void The_box_grows_with_its_text_and_is_answered_once()
    {
        var player = Start();
        player.Peer.Run(() =>
        {
            Assert.Equal(165, HeightOf(alert => alert.ShowAlert(false, new string('x', 23))));
            Assert.Equal(265, HeightOf(alert => alert.ShowAlert(true, new string('x', 47))));
            Assert.Equal(265, HeightOf(alert => alert.ShowAlert(false, "short", "OK", null)));
            Assert.Equal(365, HeightOf(alert => alert.ShowAlert(false, new string('x', 48), "OK", null)));
            Assert.Equal(345, HeightOf(alert => alert.ShowAlert(false, "wait", null, null)));
        });

        List<string> answers = [];
        player.Peer.Run(() =>
        {
            Shell.ShowAlert(true, "Sure?", "Yes", "No");
            var alert = Shell.alert;
            alert.accepted += () => answers.Add("yes");
            alert.canceled += () => answers.Add("no");
            // Canceling now also presses OK from inside the cancel event. The list would hold
            // "yes" as well if an alert under way to closing could still be accepted.
            alert.canceled += alert.OkPressed;
        });
        // This tap comes straight after the alert opens and must not count. Press lets the
        // settling time pass first, so its Escape does.
        player.Tap(Key.Escape);
        Assert.Empty(answers);
        Press(player, Key.Escape);

        Assert.Equal(["no"], answers);
        Assert.Equal(("ServersScreen", false), (PanelOf(player), player.Shows("Sure?")));
    }

    private static float HeightOf(Action<AlertScript> show)
    {
        var alert = AlertScript.Create(Alerts.Template, Shell.Node);
        show(alert);
        alert.OkPressed();
        return alert.background.Height;
    }
}
