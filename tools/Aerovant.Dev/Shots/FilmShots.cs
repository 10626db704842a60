/*
 * Stages the opening film and photographs it at seconds 1, 3, 5 and so on, while inside its
 * length.
 */
using Aerovant.Content;

namespace Aerovant.Dev;

/// <summary>Stills from the opening film.</summary>
internal static class FilmShots
{
    private const float SecondsApart = 2;

    [Shots]
    internal static void Stills(Studio studio)
    {
        var root = new Node("Film");
        IntroFilm.Stage(root, studio.Look(Vector3.Zero, Vector3.Forward, fieldOfView: 35));
        root.Enter();
        for (var second = SecondsApart / 2; second < IntroFilm.Seconds; second += SecondsApart)
        {
            // Only the time still missing is run, so the steps don't add up rounding errors.
            studio.Run(second - (float)Clock.Time);
            studio.Snap($"film-{second:00}");
        }
    }
}
