using Aerovant.Testing;
using static Aerovant.Testing.Staging;

namespace Aerovant.Game.Tests;

/// <summary>The tank that waits beside a soldier who walks out of his airplane on his own field.</summary>
public sealed class PopUpTankTests : IDisposable
{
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
            player.Peer.Run(() =>
            {
                SmartFoxManager.tanks!.ForEach(row => row.bought = true);
                MyGameManager.Instance().getSetScreen()!.WalkFromPlane();
            });
            player.Await(() => player.Peer.Get(() => Controller is MovingCharacterFPS { tank: not null }), "a pop-up tank");
        }

        Assert.Equal("ab", string.Concat(sides.Select(player => (char)player.Peer.Get(() => SmartFoxManager.Team))));
        var central = sides[1];
        central.Peer.Run(() =>
        {
            var soldier = (MovingCharacterFPS)Controller!;
            soldier.kcc.SetPositionAndRotation(soldier.tank!.Position + Vector3.Right * 0.5f, soldier.propeller.Node.Rotation);
        });
        central.Await(() => central.Peer.Get(() => Controller is MovingCharacterTank { HasVehicle: true }), "the tank taken");
    }

    private static MovingCharacter? Controller => MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter.OrNull();
}
