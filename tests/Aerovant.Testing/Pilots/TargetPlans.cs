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
    private const float SubmarineReachMetres = 6;
    private const float TankReachMetres = 6;
    private const float WaitingHeightMetres = 150;
    private const float WaitingSpacingMetres = 12;
    private const float SubmarineRunInMetres = 700;

    /// <summary>How much of the hull's 62 m his stick of bombs covers, and at how many points.</summary>
    private const float SubmarineStickMetres = 44;
    private const int SubmarineStickPoints = 5;

    /// <summary>Between two bombs of a stick: at about 50 m/s, one every 20 m.</summary>
    private const float StickSeconds = 0.4f;

    /// <summary>Close to the start of his run, so that it begins as soon as the boat is up.</summary>
    private const float SubmarineWaitingRadiusMetres = 300;
    private const float OilTankRoofMetres = 13;
    private const int BombingLanes = 5;
    private const float BombingSpreadDegrees = 25;
    private const float CarrierDeckMetres = 15;

    /// <summary>Where on a carrier's deck, from its middle, he puts his wheels down: near the stern, with most of it ahead.</summary>
    private const float CarrierTouchdownMetres = -60;

    /// <summary>How far a carrier sails in a moment: farther, and the deck is another one.</summary>
    private const float CarrierSailsMetres = 5;

    /// <summary>Where he waits for a carrier's course to hold: about where his approach will begin.</summary>
    private const float CarrierHoldsAsternMetres = 1000;

    /// <summary>From the start of an approach to a carrier until its wheels are on the deck.</summary>
    private const float ApproachSeconds = 50;

    /// <summary>How far a carrier may turn meanwhile.</summary>
    private const float SteadyCourseDegrees = 12;

    /// <summary>The carriers' laps, which are the same in every round.</summary>
    private static readonly Dictionary<string, ModeRoute> Laps = [];

    /// <summary>Two thirds of the lever: what holds a carrier for a side.</summary>
    private const float CarrierTakenLever = ExtensionAerovantCorvane.CARRIER_LIFE * 2 / 3;

    /// <returns>Whether the round's objective gave him something to do.</returns>
    public static bool Play(ScriptedPilot pilot, UserData me, PropellerManager airplane)
    {
        if (RoomNetwork.Current is not { } room || MySpawner.Instance is not { } spawner)
            return false;

        bool isA = me.Team == Teams.A;
        int rank = MatchPlans.RankInTeam(me);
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
            return Board(pilot, airplane, carriers, isA, rank);

        return BombingTarget(room, spawner, isA, rank) is { } aim && Bomb(pilot, airplane, aim, isA, rank, ReachOf(room.gameType));
    }

    /// <summary>
    /// Lands on a carrier that his side does not hold yet and stays on its deck, where each second moves its lever; once it
    /// is his side's he takes off for the other. He comes in from astern, along its course, and touches down near its stern.
    /// </summary>
    private static bool Board(ScriptedPilot pilot, PropellerManager airplane, CarriersHolder carriers, bool isA, int rank)
    {
        bool Ours(CarrierMultiplayerMove carrier) =>
            isA ? carrier.carrierLever >= CarrierTakenLever : carrier.carrierLever <= ExtensionAerovantCorvane.CARRIER_LIFE - CarrierTakenLever;

        CarrierMultiplayerMove[] wanted = [.. ((CarrierMultiplayerMove[])[carriers.leftCarrier, carriers.rightCarrier])
            .Where(carrier => !carrier.crashed && !Ours(carrier))];
        if (wanted.Length == 0)
            return false;

        CarrierMultiplayerMove deck = wanted.FirstOrDefault(carrier => carrier.carrierId == airplane.carrierParented)
            ?? wanted[rank % wanted.Length];
        if (airplane is { grounded: true } && airplane.carrierParented == deck.carrierId)
        {
            pilot.StandStill();
            return true;
        }

        // A carrier turns hard at each end of its lap, where no approach would meet its deck: he begins one only where its
        // course holds for as long as the approach takes, and meanwhile circles high over it.
        if (LapOf(deck) is not { } lap)
            return false;
        Vector3 course = CourseOf(deck, lap, aheadSeconds: 0);
        Vector3 touchDown = deck.Node.TransformPoint(new Vector3(0, CarrierDeckMetres, CarrierTouchdownMetres));
        if (!pilot.IsOnRun && Vector3.Angle(course, CourseOf(deck, lap, ApproachSeconds)) > SteadyCourseDegrees)
        {
            Vector3 astern = touchDown - (course * CarrierHoldsAsternMetres);
            pilot.Orbit(astern with { Y = WaitingHeightMetres + (rank * WaitingSpacingMetres) });
            return true;
        }

        pilot.Land(touchDown, course, sailing: CarrierSailsMetres);
        return true;
    }

    private static Spline? LapOf(CarrierMultiplayerMove carrier) =>
        (Laps.TryGetValue(carrier.pathName, out ModeRoute? route) ? route : Laps[carrier.pathName] = new ModeRoute(carrier.pathName)).Fetch()
            ? Laps[carrier.pathName].Known
            : null;

    /// <summary>Which way the carrier will be sailing so many seconds from now.</summary>
    private static Vector3 CourseOf(CarrierMultiplayerMove carrier, Spline lap, float aheadSeconds)
    {
        float at = carrier.movementPercentage + (aheadSeconds * 1000 / carrier.runInMillis);
        return Vector3.Normalize((lap.At(at + carrier.lookAheadAmount) - lap.At(at)) with { Y = 0 });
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

    /// <summary>The other side's submarine, its carrier, or one of the oil tanks that his side does not hold yet.</summary>
    private static Node? BombingTarget(RoomNetwork room, MySpawner spawner, bool isA, int rank) => room.gameType switch
    {
        GameTypeEnum.BombSubmarine when spawner.submarines is { } boats =>
            (isA ? boats.centralSub : boats.alliedSub) is { crashed: false } boat ? boat.Node : null,
        GameTypeEnum.BombCarriers when spawner.carriers is { } carriers =>
            (isA ? carriers.rightCarrier : carriers.leftCarrier) is { crashed: false } carrier ? carrier.Node : null,
        GameTypeEnum.Domination when spawner.oiltanks is { } tanks => tanks.oilTanks
            .Where(tank => isA ? tank.hitNumber < 1 : tank.hitNumber > -1)
            .OrderBy(tank => tank.Node.Name)
            .Select(tank => tank.Node)
            .ToArray() is { Length: > 0 } wanted ? wanted[rank % wanted.Length] : null,
        _ => null,
    };

    /// <summary>Runs over the target from the side of his own field; with no bomb left, the quickest new load is a new airplane.</summary>
    private static bool Bomb(ScriptedPilot pilot, PropellerManager airplane, Node target, bool isA, int rank, float reachMetres)
    {
        AirfieldSite home = isA ? Maps.FriendlyField : Maps.EnemyField;
        Vector3 fromHome = Vector3.Normalize((target.Position - home.Center) with { Y = 0 });
        if (target.Get<SubmarineMultiplayerMove>() is { } boat)
            return BombSubmarine(pilot, airplane, boat, fromHome, rank);

        if (!HasBombsLeft(pilot, airplane))
            return CarriesBombs(airplane);

        if (target.Get<OilTankScript>() is not null)
        {
            // A tank is wide, and its bomb bursts on its roof: each comes at it from an angle of his own.
            Vector3 along = Quaternion.Euler(0, ((rank % BombingLanes) - (BombingLanes / 2)) * BombingSpreadDegrees, 0) * fromHome;
            pilot.Bomb([target.Position + (Vector3.Up * OilTankRoofMetres)], along, reachMetres: reachMetres);
        }
        else
        {
            // A carrier's deck is long and narrow, high above the sea: he runs along it, from astern or ahead by turns.
            Vector3 course = Vector3.Normalize(target.Forward with { Y = 0 });
            pilot.BombMoving(target, rank % 2 == 0 ? course : -course, reachMetres, aimAbove: CarrierDeckMetres);
        }

        return true;
    }

    /// <summary>
    /// A submarine is narrow and long, and shows only its deck above the sea for a minute or so: he runs along its hull, aims
    /// a stick of bombs at the water line from bow to stern, and waits near the start of his run, each at a height of his own,
    /// while it is down.
    /// </summary>
    private static bool BombSubmarine(ScriptedPilot pilot, PropellerManager airplane, SubmarineMultiplayerMove boat, Vector3 fromHome, int rank)
    {
        Vector3 hull = boat.Node.Forward with { Y = 0 };
        Vector3 along = Vector3.Normalize(Vector3.Dot(hull, fromHome) >= 0 ? hull : -hull);
        if (rank % 2 == 1)
            along = -along;

        Vector3 waterLine = boat.Node.Position with { Y = Maps.SeaLevel };
        if (boat.IsUnderWater())
        {
            pilot.Orbit(
                (waterLine - (along * SubmarineRunInMetres)) with { Y = WaitingHeightMetres + (rank * WaitingSpacingMetres) },
                radiusMetres: SubmarineWaitingRadiusMetres);
            return true;
        }

        if (!HasBombsLeft(pilot, airplane))
            return CarriesBombs(airplane);
        Vector3[] stick = [.. Enumerable.Range(0, SubmarineStickPoints)
            .Select(point => waterLine + (along * SubmarineStickMetres * ((point / (float)(SubmarineStickPoints - 1)) - 0.5f)))];
        pilot.Bomb(stick, along, reachMetres: SubmarineReachMetres, everySeconds: StickSeconds);
        return true;
    }

    private static bool HasBombsLeft(ScriptedPilot pilot, PropellerManager airplane)
    {
        if (!CarriesBombs(airplane))
            return false;
        if (airplane.numberOfBombs > 0)
            return true;

        pilot.Hub.screenManager.AutoDestroy();
        return false;
    }

    /// <summary>A carrier's deck is long, a submarine's narrow, and an oil tank's bomb must fall among the tanks.</summary>
    private static float ReachOf(GameTypeEnum mode) => mode switch
    {
        GameTypeEnum.BombCarriers => CarrierReachMetres,
        GameTypeEnum.BombSubmarine => SubmarineReachMetres,
        _ => TankReachMetres,
    };
}
