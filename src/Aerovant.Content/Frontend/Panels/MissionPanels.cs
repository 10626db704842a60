/*
 * Builds the mission list and eight numbered briefings under one panels node. AddTo makes the list
 * window first, gathers the entries' buttons and the back button into the list's array, then adds
 * a briefing per number. Numbers start at 1, and an entry and its briefing are given the same
 * missionNumber.
 */
namespace Aerovant.Content;

/// <summary>The list of the missions, and the briefing of each.</summary>
internal static class MissionPanels
{
    private const int Entries = 8;
    private const int Columns = 4;

    public static void AddTo(Node panels)
    {
        var list = panels.AddScreen<MissionList>("MissionList");
        var window = list.Node.AddWindow("Missions", 990, 620);
        list.buttons = [.. Enumerable.Range(1, Entries).Select(number => AddEntry(window, number)), window.AddBack(list.GoBack)];
        for (var number = 1; number <= Entries; number++)
            AddBriefing(panels, number);
    }

    private static Control AddEntry(Node window, int number)
    {
        // Turns the number, counted from 1, into a row and column counted from 0. Number 6 gives 5
        // / 4, so row 1 and column 1, placed at x (1 - 1.5) * 228 = -114 and y 172 - 222 = -50.
        var (row, column) = Math.DivRem(number - 1, Columns);
        var entry = window.AddGroup($"Entry{number}", (column - 1.5f) * 228, 172 - row * 222);
        entry.AddSlice("Locked", Faces.Well, 0, -26, 208, 196).Node.AddIcon("Lock", Icons.Lock, 0, 0, 52, Theme.FadedInk.WithAlpha(0.55f));
        var item = entry.Add(new MissionItemScript { missionNumber = number, picture = entry.AddPhoto("Picture", null, 0, 0, 204, 140) });
        return item.okBt = entry.AddButton($"Mission{number}", null, 0, -100, 210, item.OkPressed, height: 50);
    }

    private static void AddBriefing(Node panels, int number)
    {
        var screen = panels.AddPanel($"Mission{number}").Add(new MissionPanel { missionNumber = number });
        var window = screen.Node.AddWindow("Briefing", 900, 670, y: -16);
        var photo = window.AddPhoto("Picture", null, 0, 122, 800, 320);
        screen.missionBackground = photo.Node.Add(new MissionBackground { oculusReplacement = photo });
        screen.description = window.AddLabel("Description", 0, -136, 800).Wrapped(170);
        var (back, next) = window.AddFooter(screen.Back, "Continue", screen.Continue);
        screen.buttons = [next, back];
    }
}
