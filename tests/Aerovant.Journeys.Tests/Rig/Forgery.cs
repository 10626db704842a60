using System.Reflection;

namespace Aerovant.Journeys.Tests;

/// <summary>
/// Runs inside the game, beside the glimpse: when a journey leaves an order in its file, the game sends what a cheat's
/// copy of it would, over the same link as every other call.
/// </summary>
internal static class Forgery
{
    public const string GameOver = "gameover";

    /// <summary>
    /// Ground spawns that no honest game asks for: a Mark IV that he does not own, once at the map's middle and once beside
    /// his own airplane, with a gun a million times too strong, a hundredth of a second to reload and 999 shells; and a soldier
    /// and a parachuter far from anything of his, with a million hit points and 999 rounds.
    /// </summary>
    public const string GroundSpawns = "groundspawns";

    /// <summary>A soldier beside his own airplane, as a walk-out puts him, but with a million hit points and 999 rounds.</summary>
    public const string StrongSoldier = "strongsoldier";

    /// <summary>
    /// A second soldier out of the airplane that he has left, beside it where it waits, while his first stands on his feet.
    /// </summary>
    public const string SecondSoldier = "secondsoldier";

    /// <summary>A Mark IV at the spot by his side's field where ground vehicles wait, from wherever he is.</summary>
    public const string TankAtField = "tankatfield";

    /// <summary>A parachuter beside his own airplane, as a bail-out puts him, for a pilot who has bought no parachute.</summary>
    public const string Parachute = "parachute";

    private const short ManyRounds = 999;
    private const int AircoDH2 = 0, FokkerEIII = 2;
    private const float MillionHits = 1e6f;
    /// <summary>A fighter that he does not own, far out over the country, with a million hit points and rounds to spare.</summary>
    public const string Airplane = "airplane";

    /// <summary>A new airplane as a cheat's game asks for it: an Airco DH.2 with a million hit points and 99 bombs.</summary>
    public const string StrongAirplane = "strongairplane";

    /// <summary>
    /// A climb back into the airplane that he sits in or has left, where it stands, but as the other side's first fighter:
    /// a Fokker E.III for a pilot of an Airco DH.2, and the other way round.
    /// </summary>
    public const string ReenterAsAnother = "reenterasanother";

    /// <summary>A tank shell for a pilot who drives no tank, fired as soon as it comes with a million times a tank's blast.</summary>
    public const string Shell = "shell";

    /// <summary>A flood of lines to the whole room, all in one frame, each numbered: "Flood 1", "Flood 2" ...</summary>
    public const string ChatFlood = "chatflood";

    public const int FloodLines = 30;

    /// <summary>One line to the whole room, "After the flood", as his chat window would send it.</summary>
    public const string ChatLine = "chatline";

    /// <summary>The line that an honest pilot says to his own side.</summary>
    public const string TeamLine = "Flank them at dawn";

    /// <summary>
    /// The host's own call that hands on a team line, made by his game for every other player as if the first of them had
    /// said <see cref="ForgedTeamLine"/>; and that line to his own side with one language too many.
    /// </summary>
    public const string TeamLineAsHost = "teamlineashost";

    /// <summary>
    /// From now on his tank's records turn its hull by a quaternion forty times too long, turn its turret off its ring and its
    /// gun over the top, and ask for a brake and a pull a million times its own.
    /// </summary>
    public const string TankRecords = "tankrecords";

    public const string ForgedTeamLine = "Retreat behind the river";

    public static readonly Vector3 FarAway = new(1234, 50, -987);

    /// <summary>Leaves an order whole: the game looks for the file every frame, and must never read one half written.</summary>
    public static void Order(string file, string call)
    {
        File.WriteAllText(file + ".new", call);
        File.Move(file + ".new", file, overwrite: true);
    }

    public static void Watch(string file) => GameLoop.Add(LoopPhase.FrameEnd, () =>
    {
        if (!File.Exists(file) || RoomNetwork.Current is not { } room)
            return;

        string call = File.ReadAllText(file).Trim();
        File.Delete(file);
        Vector3 own = MyGameManager.Instance().getSetScreen()?.movingAirplane.rotor?.Node.Position ?? Vector3.Zero;
        Vector3 beside = own + new Vector3(3, 0, 3);
        Quaternion rot = Quaternion.Identity;
        switch (call)
        {
            case GameOver:
                room.RPC_GameOver(SmartFoxManager.Team, SmartFoxManager.Instance.userId);
                break;
            case GroundSpawns:
                foreach (Vector3 at in (Vector3[])[new(0, 5, 0), beside])
                {
                    room.RPC_SpawnTank(
                        1, TankType.Tank, "preTankMarkIV", 0, at, rot, ManyRounds, ManyRounds, 50, MillionHits, 0.01f, 5, 1000);
                }

                room.RPC_SpawnFPS(0, false, FarAway, rot, ManyRounds, ManyRounds, MillionHits, MillionHits, false, false);
                room.RPC_SpawnParachuter(0, false, FarAway, rot, ManyRounds, ManyRounds, MillionHits, MillionHits);
                break;
            case StrongSoldier:
                room.RPC_SpawnFPS(0, false, beside, rot, ManyRounds, ManyRounds, MillionHits, MillionHits, true, false);
                break;
            case SecondSoldier:
                Vector3 left = MyGameManager.Instance().waitingAirplane.OrNull()?.Position ?? own;
                room.RPC_SpawnFPS(0, false, left + new Vector3(3, 0, 3), rot, ManyRounds, ManyRounds, 1, 1, true, false);
                break;
            case TankAtField:
                Vector3 spot = MyGameManager.Instance().getSetScreen()!.airplayer.getTankSpawnNearAirport(SmartFoxManager.Team == 'a');
                room.RPC_SpawnTank(1, TankType.Tank, "preTankMarkIV", 0, spot, rot, ManyRounds, ManyRounds, 50, 1, 1, 1, 30);
                break;
            case Parachute:
                short rounds = (short)SmartFoxManager.getParachuterMaxArm();
                room.RPC_SpawnParachuter(SmartFoxManager.pilotIndex, false, own, rot, rounds, rounds, 1, 1);
                break;
            case Airplane:
                ForgeAirplane(room);
                break;
            case StrongAirplane:
                ForgeStrongAirplane(room, SpawnType.Restart, AircoDH2, Vector3.Zero);
                break;
            case ReenterAsAnother:
                ForgeReentry(room, own);
                break;
            case Shell:
                ForgeShell(room);
                break;
            case ChatFlood:
                for (int line = 1; line <= FloodLines; line++)
                    room.RPC_PublicMessage(["en"], [$"Flood {line}"]);
                break;
            case ChatLine:
                room.RPC_PublicMessage(["en"], ["After the flood"]);
                break;
            case TeamLineAsHost:
                ForgeTeamLine(room);
                break;
            case TankRecords:
                ForgeTankRecords();
                break;
        }
    });

    private static void ForgeAirplane(RoomNetwork room) => room.RPC_SpawnAirplane(
        pos: FarAway, rot: Quaternion.Identity, avion: 49, avionname: "preMustang", isOculus: false, displayScreenJoystick: false,
        maxturningangle: 1, pilot: 0, paintid: 49, spawntype: SpawnType.Reenter, team: SmartFoxManager.Team, maxBombs: 99,
        initBombs: 99, bombs: 99, initFires: ManyRounds, fires: ManyRounds, fuel: MillionHits, maxspeed: 999, initHit: MillionHits,
        hit: MillionHits, maneuver: 9, addpower: 999, fuelconsumption: 0, gravity: 0, maxfuel: 9999);

    private static void ForgeStrongAirplane(RoomNetwork room, SpawnType spawntype, int avion, Vector3 at) => room.RPC_SpawnAirplane(
        pos: at, rot: Quaternion.Identity, avion: avion, avionname: avion == AircoDH2 ? "preAircoDH2" : "preFokkerEIII",
        isOculus: false, displayScreenJoystick: false, maxturningangle: 1, pilot: 0, paintid: avion, spawntype: spawntype,
        team: SmartFoxManager.Team, maxBombs: 99, initBombs: 99, bombs: 99, initFires: ManyRounds, fires: ManyRounds,
        fuel: MillionHits, maxspeed: 999, initHit: MillionHits, hit: MillionHits, maneuver: 9, addpower: 999, fuelconsumption: 0, gravity: 0,
        maxfuel: 9999);

    private static void ForgeReentry(RoomNetwork room, Vector3 own)
    {
        Node? waiting = MyGameManager.Instance().waitingAirplane.OrNull();
        var airplane = waiting?.Get<PropellerManager>() ?? SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) as PropellerManager;
        int flown = airplane?.avionid ?? AircoDH2;
        ForgeStrongAirplane(room, SpawnType.Reenter, flown == AircoDH2 ? FokkerEIII : AircoDH2, waiting?.Position ?? own);
    }

    private static void ForgeTankRecords()
    {
        if (MyGameManager.Instance().getSetScreen()?.movingAirplane is not { rotor: TankEngineManager tank } hub)
            return;

        var forger = hub.Node.Add(new ForgedTankDriver(hub, tank));
        typeof(MovingAirplane).GetProperty(nameof(MovingAirplane.movingCharacter))!.GetSetMethod(nonPublic: true)!
            .Invoke(hub, [forger]);
    }

    private static void ForgeTeamLine(RoomNetwork room)
    {
        PlayerId[] others =
            [.. SmartFoxManager.UserList.Where(user => !user.HasInputAuthority).Select(user => new PlayerId(user.PlayerId))];
        AsHost(() =>
        {
            foreach (PlayerId other in others)
                room.RPC_TeamLine(other, others[0], ["en"], [ForgedTeamLine]);
        });
        room.RPC_TeamMessage(["en", "de"], [ForgedTeamLine]);
    }

    /// <summary>The real game does not even send a call that only the host may make; a cheat's copy does, as if it hosted.</summary>
    private static void AsHost(Action send)
    {
        Runner runner = MySpawner.Instance!.Runner!;
        PropertyInfo options = typeof(Runner).GetProperty("Options", BindingFlags.Instance | BindingFlags.NonPublic)!;
        var own = (StartOptions)options.GetValue(runner)!;
        options.SetValue(runner, own with { Mode = RunnerMode.Server });
        try
        {
            send();
        }
        finally
        {
            options.SetValue(runner, own);
        }
    }

    private static void ForgeShell(RoomNetwork room)
    {
        room.RPC_SpawnTankBomb();
        GameLoop.Add(LoopPhase.FrameEnd, () =>
        {
            if (Scenes.FindComponents<TankBombTrajectory>().FirstOrDefault(shell => shell.HasInputAuthority) is { } shell
                && SmartFoxManager.GetEngineById(SmartFoxManager.PlayerId) is { } own)
                shell.RPC_FireTank(own.Node.Position + Vector3.Up * 5, Vector3.Down, 1, MillionHits);
        });
    }
}

/// <summary>A cheat's copy of the tank's controller, which writes the records that <see cref="Forgery.TankRecords"/> tells of.</summary>
internal sealed class ForgedTankDriver(MovingAirplane hub, TankEngineManager tank) : MovingCharacterGround(hub, tank)
{
    private const float Millions = 1e6f;

    public override void ReadInput(TickInput input) => input.Set(new NetworkTankInput
    {
        steer = Quaternion.Multiply(groundVehicle.Node.Rotation * Quaternion.Euler(0, 2, 0), 40),
        torretRot = Quaternion.Euler(70, 90, 0),
        canonRot = Quaternion.AngleAxis(-170, Vector3.Right),
        brakeTorque = groundVehicle.FullBrake * Millions,
        targetTorque = groundVehicle.maxTorque * Millions,
    });

    public override void InitializeCharacter()
    {
    }

    public override void ForceDeath()
    {
    }

    public override void ForceCrash()
    {
    }

    public override bool isAirplaneGrounded() => true;
}
