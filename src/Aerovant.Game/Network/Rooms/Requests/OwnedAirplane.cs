namespace Aerovant.Game;

/// <summary>
/// An airplane as the host grants it to a pilot: the one he asked for if the service says that he owns it and its paint,
/// with the figures of his upgrades, and never more rounds, bombs, fuel or hit points than those give it.
/// </summary>
public static class OwnedAirplane
{
    private const int AlliedSide = 1;

    /// <summary>Whether a side's airplanes take off with bombs in a mode.</summary>
    public static bool CarriesBombs(GameTypeEnum mode, byte team) => mode switch
    {
        GameTypeEnum.BringDownZep or GameTypeEnum.ProtectZep => team == Teams.A,
        GameTypeEnum.BringDownBomber or GameTypeEnum.ProtectBomber => false,
        GameTypeEnum.BringDownBomberFast or GameTypeEnum.ProtectBomberFast => team != Teams.B,
        _ => true,
    };

    /// <summary>
    /// Whether a pilot of that side may fly the airplane in a room of that mode and war. In the atomic-bomb mode the heavy
    /// bomber is its own side's alone, in either war; elsewhere it is flown, as any airplane, by whoever holds it in a room
    /// of its war, and the fast raid hands it out by itself.
    /// </summary>
    public static bool MayFly(avioneslist plane, GameTypeEnum mode, byte team, bool firstWar) =>
        plane.id == SmartFoxManager.BOMBER_LANCASTER_AVION_ID && mode == GameTypeEnum.AtomicBomb
            ? (plane.team == AlliedSide) == (team == Teams.A)
            : SmartFoxManager.IsOfEra(plane, firstWar);

    /// <summary>
    /// Null when the service does not say that the pilot owns the airplane that he asks for, or when he may not fly it in
    /// this room. A paint that he does not own gives way to the airplane's own.
    /// </summary>
    /// <param name="parked">A re-entered airplane's loads, which the new one may not exceed.</param>
    /// <param name="bomberLife">The atomic bomber's hit points in this room, whatever its protection.</param>
    public static SpawnAirplaneRecord? Grant(
        SpawnAirplaneRecord asked, Holdings owned, GameTypeEnum mode, SpawnAirplaneRecord? parked, bool firstWar,
        float bomberLife)
    {
        if (owned.Airplane(asked.avion) is not { } plane || !MayFly(plane, mode, asked.team, firstWar)
            || PaintOf(owned, plane, asked.paintid) is not { } paint)
            return null;

        var full = Loaded(asked with { paintid = paint }, plane, CarriesBombs(mode, asked.team));
        if (plane.id == SmartFoxManager.BOMBER_LANCASTER_AVION_ID && mode == GameTypeEnum.AtomicBomb)
            full = full with { initHit = bomberLife, hit = bomberLife };
        var most = parked ?? full;
        return full with
        {
            bombs = (sbyte)Math.Clamp(asked.bombs, 0, Math.Min((int)full.bombs, most.bombs)),
            fires = (short)Math.Clamp(asked.fires, 0, Math.Min((int)full.fires, most.fires)),
            fuel = Math.Clamp(asked.fuel, 0, Math.Min(full.fuel, most.fuel)),
            hit = Math.Clamp(asked.hit, 0, Math.Min(full.hit, most.hit)),
        };
    }

    private static int? PaintOf(Holdings owned, avioneslist plane, int asked)
    {
        List<paintlist> paints = owned.Paints(plane.id);
        return (paints.Find(each => each.id == asked) ?? paints.Find(each => each.defaultpaint == 1))?.id;
    }

    /// <summary>The airplane full, as the hangar sends it off. What only its pilot sees stays as he asked.</summary>
    private static SpawnAirplaneRecord Loaded(SpawnAirplaneRecord asked, avioneslist plane, bool carriesBombs)
    {
        var bombs = carriesBombs ? (sbyte)plane.bomb : (sbyte)0;
        var fires = (short)SmartFoxManager.AirplaneMaxArm(plane);
        var fuel = SmartFoxManager.AirplaneMaxFuel(plane);
        var hit = SmartFoxManager.AirplaneMaxProtection(plane);
        return asked with
        {
            avionname = plane.package,
            maxturningangle = SmartFoxManager.AirplaneMaxTurningAngle(plane),
            maxBombs = (sbyte)plane.bomb,
            initBombs = bombs,
            bombs = bombs,
            initFires = fires,
            fires = fires,
            fuel = fuel,
            maxspeed = (short)SmartFoxManager.AirplaneMaxSpeed(plane),
            initHit = hit,
            hit = hit,
            maneuver = SmartFoxManager.AirplaneMaxMan(plane),
            addpower = (short)plane.addpower,
            fuelconsumption = SmartFoxManager.AirplaneFuelConsumption(plane),
            gravity = SmartFoxManager.AirplaneMaxDistance(plane),
            maxfuel = (short)SmartFoxManager.AirplaneMaxFuel(plane),
        };
    }
}
