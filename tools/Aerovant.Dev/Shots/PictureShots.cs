/*
 * Lays groups of textures out in a grid over the whole screen and snaps each grid as one picture.
 * The series differ only in the textures and column count they hand to Sheet, which does the
 * drawing.
 */
using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>Contact sheets of the painted pictures.</summary>
internal static class PictureShots
{
    [Shots]
    internal static void Backgrounds(Studio studio)
    {
        Sheet(studio, "poster-menu", columns: 1, [Posters.Menu]);
        Sheet(studio, "poster-dusk-and-logo", columns: 2, [Posters.Dusk, Posters.Logo]);
    }

    [Shots]
    internal static void Missions(Studio studio) => Sheet(studio, "posters", columns: 5, Named("missionScreens/"));

    [Shots]
    internal static void Badges(Studio studio) =>
        Sheet(studio, "badges", columns: 13, [.. Named("rank/"), .. Named("achievements/")]);

    /// <summary>
    /// Names ending in "Big" are left out of the sheet.
    /// </summary>
    private static Texture[] Named(string folder) =>
    [
        .. Assets.NamesOf<Texture>()
            .Where(name => name.StartsWith(folder, StringComparison.Ordinal) && !name.EndsWith("Big", StringComparison.Ordinal))
            .Select(Assets.Require<Texture>),
    ];

    /// <summary>
    /// Needs at least one picture, because the first one's proportions set the row height for all.
    /// </summary>
    private static void Sheet(Studio studio, string name, int columns, Texture[] pictures)
    {
        var cell = (float)Screen.Width / columns;
        var rowHeight = cell * pictures[0].Height / pictures[0].Width;
        studio.Look(Vector3.Zero, Vector3.Forward);
        // Paint is hooked up just for this snap, so that it does not draw over later pictures.
        Overlay.Painting += Paint;
        studio.Snap(name);
        Overlay.Painting -= Paint;

        void Paint(DrawList list)
        {
            foreach (var (index, picture) in pictures.Index())
            {
                // Cells fill from the top left while y counts from the bottom: with 5 columns,
                // index 7 lands in column 2 of the second row.
                var area = new Rect(index % columns * cell, Screen.Height - (index / columns + 1) * rowHeight, cell,
                    cell * picture.Height / picture.Width);
                list.Add(picture, area, Color.White, Vector2.Zero, Vector2.One);
            }
        }
    }
}
