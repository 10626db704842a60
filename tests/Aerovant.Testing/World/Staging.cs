using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>Puts the players' airplanes where a test needs them, by the host's hand.</summary>
public static class Staging
{
    public const double ImmunitySeconds = 6;

    /// <summary>Long enough for the host to see a soldier stand where he was set down.</summary>
    private const double SoldierSeenSeconds = 0.5;

    /// <summary>High above the middle of the island.</summary>
    public static Vector3 Sky => new(-1750, 700, -3300);

    /// <summary>A player's airplane, as the peer that this runs in has it.</summary>
    public static PropellerManager AirplaneOf(int player) => (PropellerManager)SmartFoxManager.GetEngineById(player)!;

    /// <summary>Sets an airplane flying level along z, or in the direction of a velocity.</summary>
    public static void Launch(this GameWorld world, int player, Vector3 position, Vector3? velocity = null) =>
        world.Host.Run(() =>
    {
        var airplane = AirplaneOf(player);
        var body = airplane.getRigidbody();
        (body.Velocity, body.AngularVelocity) = (velocity ?? Vector3.Forward * 50, Vector3.Zero);
        airplane.mrb.Teleport(position, Quaternion.LookRotation(body.Velocity));
        airplane.rotor = body.Velocity.Length() * 2.5f;
    });

    /// <summary>
    /// The player's game presses his trigger for every tick of a while, past the pace that its own button keeps, and the
    /// world runs a second more for the last shots to land.
    /// </summary>
    public static void PullTriggerOnEveryTick(this GameWorld world, GameClient player, float seconds)
    {
        for (int tick = 0; tick < Runner.TicksIn(seconds); tick++)
        {
            player.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.fireButtonIsPressed = true);
            world.Advance(Clock.FixedStep);
        }

        world.Advance(1);
    }

    /// <summary>Sends an airplane nose down at the ground from too low for anybody to pull out.</summary>
    public static void DiveIntoTheGround(this GameWorld world, int player) =>
        world.Launch(player, world.Host.Get(() => Sky with { Y = Terrain.Active!.HeightAt(Sky) + 20 }), new Vector3(0, -80, 20));

    /// <summary>Sets the round's clock, on every peer alike, as if it had begun this long ago; and if asked, to run so long in all.</summary>
    public static void SetClock(this GameWorld world, float elapsedSeconds, int? roundSeconds = null) => world.Host.Run(() =>
    {
        RoomNetwork room = RoomNetwork.Current!;
        int tick = room.Runner.Tick, target = roundSeconds ?? room.gameTime.TargetSeconds;
        room.gameTime = new CustomTickTimer(target, tick + Runner.TicksIn(target - elapsedSeconds), tick - Runner.TicksIn(elapsedSeconds));
    });

    public static void Stand(this GameWorld world, int player, Vector3 ground) => world.Host.Run(() =>
    {
        var airplane = AirplaneOf(player);
        airplane.mrb.Teleport(ground + Vector3.Up * 0.8f, Quaternion.Euler(-AirframeLayout.RestDegrees, 0, 0));
        airplane.getRigidbody().Velocity = airplane.getRigidbody().AngularVelocity = Vector3.Zero;
        airplane.rotor = 0;
    });

    /// <summary>Puts the one bomb that is falling 30 m above the hangar of that name, on the host and in its bomber's own game alike.</summary>
    public static void DropOnHangar(this GameWorld world, GameClient bomber, string hangar)
    {
        Vector3 roof = world.Host.Get(() => Scenes.FindComponents<HangarCollider>().Single(each => each.HangarName == hangar).Node.Position);
        foreach (Peer peer in new[] { world.Host, bomber.Peer })
        {
            peer.Run(() =>
            {
                var bomb = Scenes.FindComponents<BombTrajectory>().Single(each => each.bombEnabled).Node;
                (bomb.Position, bomb.Require<Body>().Velocity) = (roof + (Vector3.Up * 30), Vector3.Zero);
            });
        }
    }

    /// <summary>
    /// Has a pilot whose airplane stands climb out, walk to the spot by a field where ground vehicles wait (his own side's,
    /// unless told which), and ask for the ground vehicle that he has chosen there, as his game does once he walks into the
    /// one that it offers him. The host gives a ground vehicle only beside his soldier. A host in a process of its own
    /// is told through <paramref name="putSoldier"/> where to put the soldier, by the player's id.
    /// </summary>
    public static void AskForGroundVehicleAtField(
        this GameWorld world, GameClient player, int vehicle, bool? friendField = null, Action<int, Vector3>? putSoldier = null)
    {
        int id = player.PlayerId;
        player.Peer.Run(() => MyGameManager.Instance().getSetScreen()!.InitFPS(Vector3.Zero, false));
        world.Until(() => player.Peer.Get(() =>
            MyGameManager.Instance().getSetScreen()!.movingAirplane.movingCharacter is MovingCharacterFPS { HasVehicle: true }));

        Vector3 spot = player.Peer.Get(() =>
            MyGameManager.Instance().getSetScreen()!.airplayer.getTankSpawnNearAirport(friendField ?? SmartFoxManager.Team == Teams.A));
        if (putSoldier is not null)
            putSoldier(id, spot);
        else
            world.Host.Run(() => PutSoldier(id, spot));
        world.Advance(SoldierSeenSeconds);

        player.Peer.Run(() =>
        {
            var session = MyGameManager.Instance().getSetScreen()!;
            SmartFoxManager.tankIndex = vehicle;
            session.airplayer.airplane.Position = spot;
            session.InitTank();
        });
    }

    /// <summary>Puts a player's soldier somewhere on the peer that runs it, as though he had walked there.</summary>
    public static void PutSoldier(int id, Vector3 spot)
    {
        var soldier = (ParachuteMovement)SmartFoxManager.GetEngineById(id)!;
        soldier.kcc.SetPositionAndRotation(spot, soldier.Node.Rotation);
    }
}
