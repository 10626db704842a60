namespace Aerovant.Journeys.Tests;

public sealed class StartingTests
{
    [Theory]
    [InlineData(false, "needs a display")]
    [InlineData(true, "OpenGL 3.3")]
    public void A_machine_that_cannot_draw_the_game_gets_one_sentence_and_a_failure(bool hasScreen, string reason)
    {
        using var screen = new VirtualScreen();
        using var game = new Run([], (_, environment) =>
        {
            environment.Remove("WAYLAND_DISPLAY");
            environment["DISPLAY"] = hasScreen ? screen.Name : "";
            environment["MESA_GL_VERSION_OVERRIDE"] = "2.1";
        });

        game.Await(() => game.ExitCode is not null && game.Console != "" && game.Processes().Length == 0, () => "It is still running.");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(reason, Assert.Single(game.Console.Split('\n')));
    }
}
