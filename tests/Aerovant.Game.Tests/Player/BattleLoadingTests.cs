/*
 * Follows a new pilot from the hangar to his first battle picture, once through an ordinary room
 * and once through a campaign's first mission. Two helpers bring the client to its hangar; the
 * test then asks for an airplane and, while it waits, counts the looks that find neither flight
 * nor the loading panel.
 */
using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What a player sees between the hangar and the battle.</summary>
public sealed class BattleLoadingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void From_the_hangars_Continue_to_the_battles_first_picture_the_loading_panel_stays_up(bool mission)
    {
        using var world = new GameWorld(GameTypeEnum.TeamAerovant);
        GameClient player = mission ? EnterFirstMissionsHangar(world) : EnterRoomsHangar(world);

        player.AskForAirplane();
        int bareFrames = 0;
        player.Await(() =>
        {
            // Flight is read once, so the count and the answer to the wait rest on the same
            // moment.
            bool flying = player.IsFlying;
            if (!flying && !player.Shows("Loading..."))
                bareFrames++;
            return flying;
        }, "an airplane");

        Assert.Equal(0, bareFrames);
        world.Advance(0.5);
        Assert.False(player.Shows("Loading..."));
    }

    private static GameClient EnterRoomsHangar(GameWorld world)
    {
        GameClient player = world.AddClient("Ada");
        player.Register();
        player.JoinRoom();
        return player;
    }

    private static GameClient EnterFirstMissionsHangar(GameWorld world)
    {
        GameClient player = Campaign.Join(world).Player;
        player.Click("Continue");
        player.Await(() => !player.Shows("Briefing") && (player.Offers("Continue") || player.Offers("TutorialNext")), "the hangar");
        return player;
    }
}
