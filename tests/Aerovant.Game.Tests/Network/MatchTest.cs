using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the tests of a room share: reading a player's record on any peer, and dealing hits as the host's guns would.</summary>
public abstract class MatchTest
{
    protected const float ImmunitySeconds = 5.5f;
    protected const float DeadlyPower = 1000;

    protected static T Read<T>(Peer peer, GameClient player, Func<UserData, T> value)
    {
        int id = player.PlayerId;
        return peer.Get(() => value(SmartFoxManager.GetUserById(id)!));
    }

    protected static float HitPoints(Peer peer, GameClient player)
    {
        int id = player.PlayerId;
        return peer.Get(() => SmartFoxManager.GetEngineById(id)!.hitNumber);
    }

    protected static int Points(GameWorld world, GameClient player) =>
        Read(world.Host, player, record => record.CurrentPoints + record.AdditionalPoints);

    protected static string[] Roster(Peer peer) => peer.Get(() => SmartFoxManager.UserList.Select(player => player.Name).ToArray());

    protected static void Hit(GameWorld world, GameClient shooter, GameClient victim, float power = 1, string part = "chasis")
    {
        (int from, int to) = (shooter.PlayerId, victim.PlayerId);
        world.Host.Run(() => SmartFoxManager.GetEngineById(to)!.gotHit(from, power, part));
        world.Advance(0.5);
    }

    /// <summary>A bomb of his falls on the hangar: the host's copy of it fells the hangar, and his game tells the room.</summary>
    protected static void BombHangar(GameWorld world, GameClient bomber, string hangar)
    {
        int id = bomber.PlayerId;
        world.Host.Run(() => HangarNamed(hangar).gotBombed(id, 1, isGrenade: false));
        bomber.Peer.Run(() => MyGameManager.Instance().network!.HangarGotBombed(hangar, SmartFoxManager.PlayerId, 1));
        world.Advance(0.5);
    }

    protected static HangarCollider HangarNamed(string name) => Scenes.FindComponents<HangarCollider>(includeInactive: true)
        .Single(hangar => hangar.HangarName == name);

    /// <summary>Shoots a player down, and waits until he has a new airplane that can be hit.</summary>
    protected static void KillAndRespawn(GameWorld world, GameClient shooter, GameClient victim)
    {
        Hit(world, shooter, victim, DeadlyPower);
        victim.Retry();
        world.Advance(ImmunitySeconds);
    }
}
