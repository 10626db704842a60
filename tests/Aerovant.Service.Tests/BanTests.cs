/*
 * Registers two pilots on a service that bans account 2, and expects that one to be refused at
 * both logins while the other gets in.
 */
namespace Aerovant.Service.Tests;

public sealed class BanTests : ServiceTest
{
    protected override ServiceSettings Settings => new() { Banned = [2] };

    [Fact]
    public async Task A_suspended_pilot_is_refused_at_every_login_and_others_get_in()
    {
        // Ann must come first, so that Bob's account is number 2.
        var (ann, bob) = (await Pilot("Ann"), await Pilot("Bob"));
        foreach (var _ in Enumerable.Range(0, 2))
        {
            Assert.Equal("This account is suspended.", await bob.Try("usuarios", "login", new { username = "Bob" }));
            Assert.Null(await ann.Try("usuarios", "login", new { username = "Ann" }));
        }
    }
}
