/*
 * Fails with the whole list of problems the content check finds, one to a line.
 */
using Aerovant.Dev;

namespace Aerovant.Dev.Tests;

public sealed class ContentCheckTests
{
    [Fact]
    public void Every_name_that_the_game_asks_for_is_there()
    {
        var problems = CheckCommand.Problems();

        Assert.True(problems.Count == 0, string.Join(Environment.NewLine, problems));
    }
}
