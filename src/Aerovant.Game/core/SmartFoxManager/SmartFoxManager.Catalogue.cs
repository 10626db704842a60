namespace Aerovant.Game;

// The hangar's catalogue, and the tables that turn its upgrade levels into the figures that a vehicle runs with.
public sealed partial class SmartFoxManager
{
    private const int HorseType = 1;
    private const int BikeType = 2;
    private const int FirstLaterWarTank = 3;

    /// <summary>Seeded, so that there is something to show before the first hangar reply.</summary>
    public static List<avioneslist> planes =
    [
        Seed(0, "Airco DH2", "preAircoDH2", team: 1),
        Seed(2, "Fokker E.III", "preFokkerEIII", team: 2),
        Seed(9, "Fokker Dr.1", "preFokkerDr1", team: 1),
    ];

    public static List<paintlist>? airplanePaints;
    public static List<tanklist>? tanks;
    public static IEnumerable<pilotlist>? pilots;

    // What was chosen in the hangar, by catalogue id.
    public static int airplaneIndex;
    public static int tankIndex = 1;
    public static int paintId;

    private static pilotlist? FirstPilot => pilots?.FirstOrDefault();

    public static avioneslist findAirplaneIndex(int idaviones)
    {
        foreach (avioneslist plane in planes)
        {
            if (plane.id == idaviones)
                return plane;
        }

        Log.Error($"we were asked for unknown idaviones:{idaviones} will instantiate:{planes[0].id}");
        return planes[0];
    }

    public static tanklist findTankIndex(int idtanks)
    {
        if (FindTank(idtanks) is { } tank)
            return tank;

        Log.Error($"we were asked for unknown idtanks:{idtanks}");
        return tanks?.FirstOrDefault() ?? new tanklist();
    }

    public static pilotlist? findPilotIndex(int idpilots) => pilots?.FirstOrDefault(pilot => pilot.id == idpilots);

    /// <summary>True for the central powers' side.</summary>
    public static bool getAirplaneTeam(int idaviones) => findAirplaneIndex(idaviones).team != 1;

    public static int getAddPower(int idaviones) => findAirplaneIndex(idaviones).addpower;

    public static int getMaxAirplaneBomb(int idaviones) => findAirplaneIndex(idaviones).bomb;

    public static int getMaxAirplaneSpeed(int idaviones) => AirplaneMaxSpeed(findAirplaneIndex(idaviones));

    public static float getAirplaneMaxFuel(int idaviones) => AirplaneMaxFuel(findAirplaneIndex(idaviones));

    public static float getAirplaneFuelConsumption(int idaviones) => AirplaneFuelConsumption(findAirplaneIndex(idaviones));

    public static float getAirplaneMaxTurningAngle(int idaviones) => AirplaneMaxTurningAngle(findAirplaneIndex(idaviones));

    public static float getAirplaneMaxMan(int idaviones) => AirplaneMaxMan(findAirplaneIndex(idaviones));

    /// <summary>Cartridges carried.</summary>
    public static int getMaxArm(int idaviones) => AirplaneMaxArm(findAirplaneIndex(idaviones));

    /// <summary>Hit points.</summary>
    public static float getAirplaneMaxProtection(int idaviones) => AirplaneMaxProtection(findAirplaneIndex(idaviones));

    /// <summary>How much gravity the bullets feel: less carries further.</summary>
    public static float getAirplaneMaxDistance(int idaviones) => AirplaneMaxDistance(findAirplaneIndex(idaviones));

    // The same tables for a row of anybody's hangar: a room's host spawns each pilot's airplane from the service's own rows.
    public static int AirplaneMaxSpeed(avioneslist plane) => plane.addpower == 0
        ? AtLevel(plane.speed, [130, 133, 137, 141, 145, 149], 153)
        : AtLevel(plane.speed, [125, 132, 137, 141, 145, 149], 153) + plane.addpower;

    public static float AirplaneMaxFuel(avioneslist plane) => AtLevel(plane.fuel, [190, 215, 240, 270, 285, 300], 315);

    public static float AirplaneFuelConsumption(avioneslist plane) =>
        AtLevel(plane.speed, [1, 1.07f, 1.15f, 1.24f, 1.35f, 1.4f], 1.45f) + plane.addpower / 100f;

    public static float AirplaneMaxTurningAngle(avioneslist plane) =>
        AtLevel(plane.man, [0.009f, 0.0095f, 0.01f, 0.0105f, 0.011f, 0.0115f], 0.012f) + (plane.addpower >= 1 ? 0.002f : 0);

    public static float AirplaneMaxMan(avioneslist plane) =>
        AtLevel(plane.man, [0.61f, 0.659f, 0.71f, 0.73f, 0.75f, 0.77f], 0.8f) + (plane.addpower >= 1 ? 0.2f : 0);

    public static int AirplaneMaxArm(avioneslist plane) => AtLevel(plane.arm, [175, 210, 250, 300, 350, 400], 450);

    public static float AirplaneMaxProtection(avioneslist plane) => AtLevel(plane.prot, [3, 4, 5, 6, 7], 150);

    public static float AirplaneMaxDistance(avioneslist plane) => AtLevel(plane.dis, [1, 0.8f, 0.6f, 0.4f], 0.2f);

    public static bool IsHorse(int idtanks) => FindTank(idtanks)?.tanktype == HorseType;

    public static bool IsBike(int idtanks) => FindTank(idtanks)?.tanktype == BikeType;

    public static bool isTankEnabled() => tanks?.Exists(tank => tank.bought) ?? false;

    /// <summary>
    /// Whether a room of the First World War or of the second offers a ground vehicle. From id 3 on the tanks are of the
    /// later war; horses and motorbikes served in both.
    /// </summary>
    public static bool IsOfEra(tanklist vehicle, bool firstWar) =>
        !firstWar || vehicle.id < FirstLaterWarTank || vehicle.tanktype is HorseType or BikeType;

    /// <summary>
    /// Whether a room of that era offers an airplane: a boosted engine marks the later war's, and its rooms fly only those.
    /// </summary>
    public static bool IsOfEra(avioneslist airplane, bool firstWar) => firstWar ? airplane.addpower <= 0 : airplane.addpower != 0;

    public static int getTankMaxSpeed(int idtanks) => TankMaxSpeed(findTankIndex(idtanks));

    public static float getTankMaxMan(int idtanks) => TankMaxMan(findTankIndex(idtanks));

    public static float getTankMaxReload(int idtanks) => TankMaxReload(findTankIndex(idtanks));

    public static float getTankMaxDistance(int idtanks) => TankMaxDistance(findTankIndex(idtanks));

    public static float getTankMaxDamage(int idtanks) => TankMaxDamage(findTankIndex(idtanks));

    // The same tables for a row of anybody's hangar: a room's host spawns each player's vehicle from the service's own rows.
    public static int TankMaxSpeed(tanklist tank) =>
        tank.tanktype == BikeType ? AtLevel(tank.speed, [35, 40], 45) : AtLevel(tank.speed, [35, 40, 45, 50], 55) + tank.addpower;

    public static float TankMaxMan(tanklist tank) => AtLevel(tank.man, [0.8f, 0.9f], 1);

    public static float TankMaxReload(tanklist tank) => AtLevel(tank.reload, [1, 0.9f, 0.8f], 0.7f);

    public static float TankMaxDistance(tanklist tank) => AtLevel(tank.distance, [0.7f, 0.8f, 0.9f, 1], 1.1f);

    public static float TankMaxDamage(tanklist tank) => AtLevel(tank.damage, [0.55f, 0.7f, 0.85f, 1], 1.1f);

    public static bool isParachuterEnabled() => FirstPilot is { parachute: not 0 };

    public static bool canParachuterShoot() => FirstPilot is { weapon: not 0 };

    public static int getParachuterMaxArm() => ParachuterMaxArm(FirstPilot);

    /// <summary>The rounds of a pilot's pistol by his hangar's first pilot row; a pilot without one has the first level's.</summary>
    public static int ParachuterMaxArm(pilotlist? pilot) => AtLevel(pilot?.arm ?? 1, [15, 25, 35, 45], 70);

    /// <summary>Levels count from 1; any level outside the table, 0 included, gets the best value.</summary>
    private static T AtLevel<T>(int level, ReadOnlySpan<T> table, T best) => level >= 1 && level <= table.Length ? table[level - 1] : best;

    private static tanklist? FindTank(int idtanks) => tanks?.Find(tank => tank.id == idtanks);

    private static avioneslist Seed(int id, string name, string package, int team) =>
        new() { id = id, name = name, package = package, team = team, version = 1, bomb = 1, maxbomb = 1 };
}
