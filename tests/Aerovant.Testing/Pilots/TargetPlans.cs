using Aerovant.Content;

namespace Aerovant.Testing;

/// <summary>
/// How the scripted pilot plays the modes that are won by bringing something down or by holding it: the zeppelin, the
/// bombers, the train and the balloons with his guns, the submarines, the carriers and the oil tanks with his bombs. He goes
/// only for what his own side must bring down, as a player sees it on his screen.
/// </summary>
public static class TargetPlans
{
    private const float AirshipAimMetres = 12;
    private const float BomberAimMetres = 8;
    private const float TrainAimMetres = 10;
    private const float BalloonAimMetres = 6;
    private const float CarrierReachMetres = 25;
    private const float SubmarineReachMetres = 10;
    private const float TankReachMetres = 6;
    private const float WaitingHeightMetres = 150;
    private const float CarrierDeckMetres = 15;

    /// <summary>How far a carrier sails while a pilot makes one approach to it.</summary>
    private const float CarrierSailsMetres = 400;

    /// <summary>Two thirds of the lever: what holds a carrier for a side.</summary>
    private const float CarrierTakenLever = ExtensionAerovantCorvane.CARRIER_LIFE * 2 / 3;

    /// <returns>Whether the round's objective gave him something to do.</returns>
    public static bool Play(ScriptedPilot pilot, UserData me, PropellerManager airplane)
    {
        if (RoomNetwork.Current is not { } room || MySpawner.Instance is not { } spawner)
            return false;

        bool isA = me.Team == Teams.A;
        Node? target = room.gameType switch
        {
            GameTypeEnum.BringDownZep when isA => spawner.zeppelin is { crashed: false } zeppelin ? EngineOrHull(zeppelin) : null,
            GameTypeEnum.BringDownBomber when !isA => Bomber(spawner.multiplayerBomberHolder),
            GameTypeEnum.BringDownTrain when !isA => spawner.train is { crashed: false } train ? train.locomotive : null,
            GameTypeEnum.Balloon => spawner.multiplayerBalloonHolder?.balloons
                .Where(balloon => !balloon.crashed && balloon.isAllied != isA)
                .MinBy(balloon => Vector3.Distance(balloon.Node.Position, pilot.Position))?.Node,
            _ => null,
        };
        if (target is not null)
        {
            pilot.Attack(target, size: AimFor(room.gameType));
            return true;
        }

        if (room.gameType == GameTypeEnum.CaptureCarriers && spawner.carriers is { } carriers)
            return Board(pilot, airplane, carriers, isA);

        return BombingTarget(room, spawner, isA) is { } aim && Bomb(pilot, airplane, aim, isA, ReachOf(room.gameType));
    }

    /// <summary>
    /// Lands on a carrier that his side does not hold yet and stays on its deck, where each second moves its lever; once it
    /// is his side's he takes off for the other.
    /// </summary>
    private static bool Board(ScriptedPilot pilot, PropellerManager airplane, CarriersHolder carriers, bool isA)
    {
        bool Ours(CarrierMultiplayerMove carrier) =>
            isA ? carrier.carrierLever >= CarrierTakenLever : carrier.carrierLever <= ExtensionAerovantCorvane.CARRIER_LIFE - CarrierTakenLever;

        CarrierMultiplayerMove[] wanted = [.. ((CarrierMultiplayerMove[])[carriers.leftCarrier, carriers.rightCarrier])
            .Where(carrier => !carrier.crashed && !Ours(carrier))];
        if (wanted.Length == 0)
            return false;

        CarrierMultiplayerMove deck = wanted.FirstOrDefault(carrier => carrier.carrierId == airplane.carrierParented)
            ?? wanted[SmartFoxManager.PlayerId % wanted.Length];
        pilot.Land(deck.Node.TransformPoint(new Vector3(0, CarrierDeckMetres, 0)), deck.Node.Forward, sailing: CarrierSailsMetres);
        return true;
    }

    /// <summary>Whether his side may bomb in this round, and his airplane was given bombs to start with.</summary>
    public static bool CarriesBombs(PropellerManager airplane) => airplane is { bombEnabled: true, initNumberOfBombs: > 0 };

    /// <summary>The engines first, while either turns; once both are out the hull can be brought down.</summary>
    private static Node EngineOrHull(ZeppelinMultiplayerMove zeppelin) =>
        zeppelin.zep.FindDescendant(zeppelin.zepFan1 > 0 ? "Fan" : zeppelin.zepFan2 > 0 ? "FanTwo" : "L9-zepp") ?? zeppelin.zep;

    private static Node? Bomber(BomberMultiplayerHolder? holder) => holder is null
        ? null
        : ((BomberMultiplayerMove[])[holder.bomb1, holder.bomb2]).FirstOrDefault(bomber => bomber is { inited: true, crashed: false })?.Node;

    private static float AimFor(GameTypeEnum mode) => mode switch
    {
        GameTypeEnum.BringDownZep => AirshipAimMetres,
        GameTypeEnum.BringDownBomber => BomberAimMetres,
        GameTypeEnum.BringDownTrain => TrainAimMetres,
        _ => BalloonAimMetres,
    };

    /// <summary>The other side's submarine while it floats, its carrier, or an oil tank that his side does not hold yet.</summary>
    private static Node? BombingTarget(RoomNetwork room, MySpawner spawner, bool isA) => room.gameType switch
    {
        GameTypeEnum.BombSubmarine when spawner.submarines is { } boats =>
            (isA ? boats.centralSub : boats.alliedSub) is { crashed: false } boat ? boat.Node : null,
        GameTypeEnum.BombCarriers when spawner.carriers is { } carriers =>
            (isA ? carriers.rightCarrier : carriers.leftCarrier) is { crashed: false } carrier ? carrier.Node : null,
        GameTypeEnum.Domination when spawner.oiltanks is { } tanks => tanks.oilTanks
            .Where(tank => isA ? tank.hitNumber < 1 : tank.hitNumber > -1)
            .OrderBy(tank => tank.Node.Name)
            .Select(tank => tank.Node)
            .ElementAtOrDefault(SmartFoxManager.PlayerId % 2),
        _ => null,
    };

    /// <summary>Runs over the target from the side of his own field; with no bomb left, the quickest new load is a new airplane.</summary>
    private static bool Bomb(ScriptedPilot pilot, PropellerManager airplane, Node target, bool isA, float reachMetres)
    {
        // A submarine under water is waited for overhead, with the bombs kept for when it comes up.
        if (target.Get<SubmarineMultiplayerMove>() is { } boat && boat.IsUnderWater())
        {
            pilot.FlyTo(target.Position with { Y = WaitingHeightMetres + (SmartFoxManager.PlayerId * 10) });
            return true;
        }

        if (!CarriesBombs(airplane))
            return false;
        if (airplane.numberOfBombs <= 0)
        {
            pilot.Hub.screenManager.AutoDestroy();
            return true;
        }

        AirfieldSite home = isA ? Maps.FriendlyField : Maps.EnemyField;
        Vector3 along = Vector3.Normalize((target.Position - home.Center) with { Y = 0 });
        pilot.BombMoving(target, along, reachMetres);
        return true;
    }

    /// <summary>A carrier's deck is long, a submarine's narrow, and an oil tank's bomb must fall among the tanks.</summary>
    private static float ReachOf(GameTypeEnum mode) => mode switch
    {
        GameTypeEnum.BombCarriers => CarrierReachMetres,
        GameTypeEnum.BombSubmarine => SubmarineReachMetres,
        _ => TankReachMetres,
    };
}
