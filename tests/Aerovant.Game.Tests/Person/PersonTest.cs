using Aerovant.Testing;

namespace Aerovant.Game.Tests;

/// <summary>What the tests of the person share: a soldier on foot on the runway, and a way to build and stand him anywhere.</summary>
public abstract class PersonTest : BattleTest
{
    protected static ParachuteMovement? PersonOf(int player) => SmartFoxManager.GetEngineById(player) as ParachuteMovement;

    /// <summary>The soldier's player id, which the lambdas run on other peers can read.</summary>
    protected int Soldier { get; private set; }

    protected Vector3 HostPosition
    {
        get
        {
            int soldier = Soldier;
            return World.Host.Get(() => PersonOf(soldier)!.Node.Position);
        }
    }

    /// <summary>Climbs out of the airplane that stands on its runway, and waits until the soldier stands still.</summary>
    protected void WalkOut(GameTypeEnum mode = GameTypeEnum.TeamAerovant)
    {
        Begin(mode);
        Soldier = Me.PlayerId;
        World.Advance(2);
        Me.Await(() => Me.Offers("walkBt"), "the walk button");
        Me.Tap(Key.J);
        World.Until(() => World.Host.Get(() => PersonOf(Soldier) is { spawned: true, isFPS: true }), 10);
        Me.Await(() => See(() => Session.hudManager.isFPSView()), "the soldier's view");
        World.Advance(1);
    }

    /// <summary>Builds the same solid things on every peer.</summary>
    protected void Build(params (string Name, int Layer, Vector3 Centre, Vector3 Size, Quaternion Turn, bool IsTrigger)[] things)
    {
        foreach (var peer in new[] { World.Host, Me.Peer })
        {
            peer.Run(() =>
            {
                foreach (var (name, layer, centre, size, turn, isTrigger) in things)
                {
                    var node = new Node(name) { Layer = layer, Position = centre, Rotation = turn };
                    node.Add(new BoxCollider { Size = size, IsTrigger = isTrigger });
                    node.Enter();
                }
            });
        }
    }

    /// <summary>Puts the soldier down elsewhere on the host, as a teleport would; he keeps his heading, which is his own.</summary>
    protected void Stand(Vector3 foot)
    {
        int soldier = Soldier;
        World.Host.Run(() =>
        {
            var person = PersonOf(soldier)!;
            person.kcc.SetPositionAndRotation(foot, person.Node.Rotation);
        });
        World.Advance(1);
    }

    protected void Walk(Key key, double seconds)
    {
        Me.Hold(key);
        World.Advance(seconds);
        Me.Release(key);
        World.Advance(0.5);
    }
}
