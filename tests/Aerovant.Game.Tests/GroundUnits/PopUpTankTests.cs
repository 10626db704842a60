using AerovantLibrary.Models;
using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>The tank that waits beside a soldier who walks out of his airplane on his own field.</summary>
public sealed class PopUpTankTests : IDisposable
{
    private const string ArrowHint = "Use the arrows, or Q and E";
    private const float WalkUpMetres = 6;

    private GameWorld world = null!;

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(GameTypeEnum.TeamAerovant)]
    [InlineData(GameTypeEnum.BombHangar)]
    [InlineData(GameTypeEnum.CaptureFlag)]
    public void A_soldier_of_either_side_who_walks_out_on_his_own_field_finds_a_tank_there_and_drives_it_off(GameTypeEnum mode)
    {
        world = new GameWorld(mode, LinkQuality.Poor);
        GameClient[] sides = [world.AddPilot("Albert"), world.AddPilot("Manfred")];
        world.Advance(ImmunitySeconds);
        foreach (var player in sides)
        {
            world.GiveEveryGroundVehicle(player);
            player.Peer.Run(() =>
            {
                SmartFoxManager.tanks!.ForEach(row => row.bought = true);
                MyGameManager.Instance().getSetScreen()!.WalkFromPlane();
            });
            player.Await(() => player.Peer.Get(() => Controller is MovingCharacterFPS { tank: not null }), "a pop-up tank");

            // It waits by the tents, well off: his minimap marks it, and he is told how far it is.
            world.Advance(0.5);
            var (metres, told, marked) = player.Peer.Get(() => (
                Vector3.Distance(Session.movingAirplane.Node.Position, ((MovingCharacterFPS)Controller!).tank!.Position),
                Session.movingAirplane.warnings.text.Text, MapMark?.LocalPosition));
            Assert.InRange(metres, 40, 2000);
            Assert.Matches(@"^Your vehicle waits \d+ m from here", told);
            Assert.InRange(int.Parse(told.Split(' ')[3]), metres - 2, metres + 2);
            Assert.Equal(player.Peer.Get(() => Minimap.Locate(((MovingCharacterFPS)Controller!).tank!.Position, Session.movingAirplane.map)),
                marked is { } at ? new Vector2(at.X, at.Y) : null);
        }

        Assert.Equal("ab", string.Concat(sides.Select(player => (char)player.Peer.Get(() => SmartFoxManager.Team))));
        var central = sides[1];
        // The host sets him down a few steps short of it, facing it, and he walks in as a player would. The tank stands on
        // his own screen alone, so only his own game sees him touch it.
        var (tank, facing) = central.Peer.Get(() =>
            (((MovingCharacterFPS)Controller!).tank!.Position, ((MovingCharacterFPS)Controller!).propeller.Node.Rotation));
        int soldier = central.PlayerId;
        world.Host.Run(() =>
        {
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(soldier)!;
            var start = tank - (facing * Vector3.Forward * WalkUpMetres);
            person.kcc.SetPositionAndRotation(start with { Y = person.Node.Position.Y }, facing);
        });
        world.Advance(1);
        central.Hold(Key.W);
        central.Await(() => central.Peer.Get(() => Controller is MovingCharacterTank { HasVehicle: true }), "the tank taken");
        central.Release(Key.W);
        world.Advance(0.5);
        Assert.False(central.Peer.Get(() => MapMark is not null), "the mark outlived the wait");
    }

    [Fact]
    public void A_pilot_who_lands_by_parachute_walks_on_steps_the_selector_by_key_and_drives_what_it_shows()
    {
        world = new GameWorld(GameTypeEnum.TeamAerovant, LinkQuality.Poor);
        var me = world.AddPilot("Albert");
        world.Advance(ImmunitySeconds);
        world.GiveEveryGroundVehicle(me);
        world.GiveParachute(me);
        world.FightSecondWar(me);
        me.Peer.Run(() =>
        {
            // As in a room of the second war, which offers every vehicle of the side, each of them owned.
            SmartFoxManager.tanks!.ForEach(row => (row.bought, row.invisible) = (true, false));
        });
        int pilot = me.PlayerId;
        var field = world.Host.Get(() => AirplaneOf(pilot).Node.Position);
        world.Launch(pilot, field + new Vector3(0, 120, 0));
        me.Await(() => me.Peer.Get(() => AirplaneOf(pilot).Node.Position.Y > field.Y + 60 && !Session.hudManager.airplaneHud.IsWalkActive()),
            "height to jump from");
        me.Tap(Key.J);
        world.Until(() => world.Host.Get(() => SmartFoxManager.GetEngineById(pilot) is ParachuteMovement { releaseParachute: true }), 60);
        me.Click("AlertOk");
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterFPS { tank: not null }), "a pop-up tank beside him");
        world.Advance(0.5);
        Assert.Equal((false, true), me.Peer.Get(() => (Session.movingAirplane.warnings.text.Text.StartsWith("Your vehicle waits"), MapMark is not null)));

        // A few steps off, the arrows stand by it; the key steps them to the next vehicle that he owns.
        me.Peer.Run(() => StandOff((MovingCharacterFPS)Controller!, 6));
        me.Await(() => me.Peer.Get(() => Session.tankSelector!.ActiveSelf), "the selector");
        Assert.True(me.Shows(ArrowHint));
        int first = me.Peer.Get(() => SmartFoxManager.tankIndex);
        me.Hold(Key.E);
        world.Advance(0.3);
        me.Release(Key.E);
        world.Advance(1);
        int chosen = me.Peer.Get(() => SmartFoxManager.tankIndex);
        Assert.NotEqual(first, chosen);

        me.Peer.Run(() => StandOff((MovingCharacterFPS)Controller!, 0.5f));
        me.Await(() => me.Peer.Get(() => Controller is MovingCharacterGround { HasVehicle: true }), "the chosen vehicle taken");
        Assert.False(me.Shows(ArrowHint), "the selector's hint outlived the selector");
        var (id, kind) = world.Host.Get(() => SmartFoxManager.GetEngineById(pilot) is TankEngineManager ride ? (ride.tankid, ride.tanktype) : (-1, TankType.Tank));
        Assert.Equal(chosen, id);
        Assert.Equal((TankType)me.Peer.Get(() => SmartFoxManager.findTankIndex(chosen)!.tanktype), kind);
    }

    private static void StandOff(MovingCharacterFPS soldier, float metres) =>
        soldier.kcc.SetPositionAndRotation(soldier.tank!.Position + Vector3.Right * metres, soldier.propeller.Node.Rotation);

    /// <summary>The mark of the waiting vehicle on the player's minimap, if there is one.</summary>
    private static Node? MapMark => Session.movingAirplane.map.Parent!.Children
        .FirstOrDefault(icon => icon.Name.StartsWith(TankEngineManager.MapMarkTemplate, StringComparison.Ordinal));

    private static SetScreen Session => MyGameManager.Instance().getSetScreen()!;

    private static MovingCharacter? Controller => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter.OrNull();
}
