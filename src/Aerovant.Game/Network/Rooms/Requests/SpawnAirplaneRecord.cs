namespace Aerovant.Game;

/// <summary>A request for an airplane, with the figures that its pilot's upgrades give it.</summary>
public sealed record SpawnAirplaneRecord(
    Vector3 pos, Quaternion rot, int avion, string avionname, bool isOculus, bool displayScreenJoystick, float maxturningangle,
    int pilot, int paintid, SpawnType spawntype, byte team, sbyte maxBombs, sbyte initBombs, sbyte bombs, short initFires,
    short fires, float fuel, short maxspeed, float initHit, float hit, float maneuver, short addpower, float fuelconsumption,
    float gravity, short maxfuel)
{
    private const sbyte HeavyBomberLoad = 18;

    /// <summary>
    /// The rocket fighter as the fast raid loads it for its attackers. Its hit points and its rack stay those of its row.
    /// </summary>
    public SpawnAirplaneRecord AsRocketFighter() => this with
    {
        avion = SmartFoxManager.KOMET_AVION_ID,
        avionname = "preMe163",
        paintid = 70,
        initBombs = 0,
        bombs = 0,
        initFires = 175,
        fires = 175,
        fuel = 190,
        maxfuel = 190,
        fuelconsumption = 2,
        maxspeed = 215,
        addpower = 65,
        maneuver = 0.91f,
        gravity = 1,
        maxturningangle = 0.012f,
    };

    /// <summary>The heavy bomber as the fast raid loads it, with the room's bomber life: full, and what is left.</summary>
    public SpawnAirplaneRecord AsHeavyBomber(float life, float left) => this with
    {
        avion = SmartFoxManager.BOMBER_LANCASTER_AVION_ID,
        avionname = "preLancaster",
        paintid = 71,
        initHit = life,
        hit = Math.Clamp(left, 0, life),
        maxBombs = HeavyBomberLoad,
        initBombs = HeavyBomberLoad,
        bombs = HeavyBomberLoad,
        initFires = 450,
        fires = 450,
        fuel = 295,
        maxfuel = 295,
        fuelconsumption = 1.2f,
        maxspeed = 142,
        addpower = 5,
        maneuver = 0.859f,
        gravity = 1,
        maxturningangle = 0.0115f,
    };
}
