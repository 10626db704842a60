using Aerovant.Content;
using Aerovant.Testing;

namespace Aerovant.Dev;

/// <summary>What each mode is played for, as a pilot flying up to it sees it.</summary>
internal static class ObjectiveShots
{
    private const float LeadInSeconds = 1.5f;
    private const float TentOffSightDegrees = 14;

    [Shots]
    internal static void Balloons(Studio studio) => Approach(studio, GameTypeEnum.Balloon, "balloons", world =>
    {
        Vector3 balloon = world.Host.Get(() => MySpawner.Instance.multiplayerBalloonHolder!.balloons[2].Node.Position);
        return (balloon + new Vector3(-60, -10, -150), balloon);
    }, after: (world, pilot) =>
    {
        int shooter = pilot.PlayerId;
        world.Host.Run(() => MySpawner.Instance.multiplayerBalloonHolder!.balloons[2].gotHit(shooter, 1000, "e1"));
        world.Advance(1.5);
        studio.Snap("objective-balloon-burning");
    });

    [Shots]
    internal static void OilTanks(Studio studio) => Approach(studio, GameTypeEnum.Domination, "oil-tanks", world =>
    {
        Vector3 tank = world.Host.Get(() => MySpawner.Instance.oiltanks!.oilTanks[0].Node.Position);
        return (tank + new Vector3(-50, 40, -140), tank);
    }, after: (world, pilot) =>
    {
        int bomber = pilot.PlayerId;
        world.Host.Run(() => MySpawner.Instance.oiltanks!.oilTanks[0].gotBombed(bomber, 50, false));
        world.Advance(3);
        studio.Snap("objective-oil-tank-taken");
    });

    [Shots]
    internal static void Flags(Studio studio) => Approach(studio, GameTypeEnum.CaptureFlag, "flag-house", world =>
    {
        Vector3 flag = world.Host.Get(() => MySpawner.Instance.flagEnemy!.Node.Position);
        return (flag + new Vector3(-60, 25, -90), flag);
    }, after: (world, pilot) =>
    {
        Vector3 flag = world.Host.Get(() => MySpawner.Instance.flagEnemy!.Node.Position);
        world.Launch(pilot.PlayerId, flag + Vector3.Up * 4, Vector3.Right * 20);
        world.Advance(0.6);
        world.Launch(pilot.PlayerId, flag + new Vector3(-300, 80, -300), Vector3.Normalize(new Vector3(1, 0, 1)) * 30);
        world.Advance(1.5);
        studio.Snap("objective-flag-carried");

        Vector3 home = world.Host.Get(() => MyGameManager.Instance().network!.friendFlag!.Node.Position);
        world.Launch(pilot.PlayerId, home + new Vector3(-90, 8, -90), Vector3.Normalize(new Vector3(1, 0, 1)) * 30);
        world.Advance(4.5);
        studio.Snap("objective-flag-captured");
    });

    [Shots]
    internal static void Envelope(Studio studio) => Approach(studio, GameTypeEnum.CaptureEnvelope, "envelope", world =>
    {
        Vector3 envelope = world.Host.Get(() => RoomNetwork.Current!.venvu);
        return (envelope + new Vector3(-50, 20, -80), envelope);
    }, after: (world, pilot) =>
    {
        Vector3 envelope = world.Host.Get(() => RoomNetwork.Current!.venvu);
        world.Launch(pilot.PlayerId, envelope + Vector3.Up * 3, Vector3.Right * 20);
        world.Advance(0.6);
        world.Launch(pilot.PlayerId, envelope + new Vector3(-300, 80, -300), Vector3.Normalize(new Vector3(1, 0, 1)) * 30);
        world.Advance(1.5);
        studio.Snap("objective-envelope-carried");

        world.Stand(pilot.PlayerId, Maps.FriendlyField.Center);
        world.Advance(4);
        studio.Snap("objective-envelope-delivered");
    });

    [Shots]
    internal static void Submarines(Studio studio) => Approach(studio, GameTypeEnum.BombSubmarine, "submarine", world =>
    {
        world.Host.Run(() =>
        {
            SubmarinesHolder holder = MySpawner.Instance.submarines!;
            int began = holder.Runner.Tick - Runner.TicksIn(50);
            holder.submarineTime = new CustomTickTimer(210, began + Runner.TicksIn(210), began);
        });
        world.Advance(1);
        Vector3 boat = world.Host.Get(() => MySpawner.Instance.submarines!.centralSub.Node.Position) with { Y = 0 };
        // Near enough, and high enough, to look down on the hull that lies so low in the water, with the tower clear above the airplane.
        return (boat + new Vector3(-55, 26, -85), boat);
    }, after: (world, pilot) =>
    {
        int bomber = pilot.PlayerId;
        world.Host.Run(() => MySpawner.Instance.submarines!.centralSub.gotBombed(bomber, 900, false));
        world.Advance(2);
        studio.Snap("objective-submarine-sunk");
    });

    /// <summary>The medic on foot, who sees his next base ahead and then stands at it.</summary>
    [Shots]
    internal static void MedicBases(Studio studio)
    {
        using var world = new GameWorld(GameTypeEnum.SafeMedic);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        int medic = me.PlayerId;
        world.Until(() => world.Host.Get(() => SmartFoxManager.GetEngineById(medic) is ParachuteMovement { spawned: true }), 15);
        Vector3 tent = MyGameManager.Instance().baseSceneManager!.medicBaseHolder!.Children[0].Position;
        Vector3 near = tent + new Vector3(25, 1, -25);
        world.Host.Run(() =>
        {
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(medic)!;
            person.kcc.SetPositionAndRotation(near, Quaternion.LookRotation((tent - near) with { Y = 0 }));
        });
        // The medic's own look steers his body and the camera, so he turns towards the tent as a player would, a
        // little to the right of it so that his back does not hide it.
        float towardsTent = Quaternion.LookRotation((tent - near) with { Y = 0 }).EulerAngles.Y + TentOffSightDegrees;
        me.Peer.Run(() =>
        {
            var person = (ParachuteMovement)SmartFoxManager.GetEngineById(medic)!;
            person.yawDelta = towardsTent - person.kcc.lookLeftRight.Y;
        });
        world.Advance(3);
        studio.Snap("objective-medic-base");
    }

    [Shots]
    internal static void BrokenBridge(Studio studio) => Approach(studio, GameTypeEnum.TeamAerovant, "bridge", world =>
    {
        Vector3 span = Scenes.FindComponents<BreakableRoad>()[0].Node.Position;
        return (span + new Vector3(-80, 30, -120), span);
    }, after: (world, pilot) =>
    {
        Scenes.FindComponents<BreakableRoad>()[0].gotBombed(-1, 50, false);
        world.Advance(1.5);
        studio.Snap("objective-bridge-broken");
    });

    /// <summary>Puts the pilot in flight towards an objective, in the chase view, and photographs what he sees.</summary>
    internal static void Approach(
        Studio studio, GameTypeEnum mode, string name, Func<GameWorld, (Vector3 From, Vector3 At)> place,
        Action<GameWorld, GameClient>? after = null)
    {
        using var world = new GameWorld(mode);
        GameClient me = world.AddPilot("Merlin", inWindow: true);
        world.Advance(2);
        (Vector3 from, Vector3 at) = place(world);
        // Heading a little to the right of it, so that the airplane does not hide it.
        Vector3 ahead = Vector3.Normalize((at - from) with { Y = 0 });
        Vector3 level = Vector3.Normalize(ahead + Vector3.Cross(Vector3.Up, ahead) * 0.35f) * 30;
        // Flown in from a little way back rather than set down again at the mark: the chase camera swings
        // round behind the airplane as it flies, and a jump back would leave it hanging over the airplane.
        world.Launch(me.PlayerId, from - level * LeadInSeconds, level);
        me.Tap(Key.C);
        world.Advance(LeadInSeconds + 0.3);
        studio.Snap("objective-" + name);
        after?.Invoke(world, me);
    }
}
