namespace Aerovant.Game;

/// <summary>
/// What a room decides of the airplanes that it spawns, beside what their pilots own: its mode and its war, which airplane
/// its mode hands a pilot whatever he asked for (none: he flies his own), and the heavy bomber's hit points in its modes:
/// its full life, and what it is left with.
/// </summary>
public readonly record struct AirplaneRoom(
    GameTypeEnum Mode, bool FirstWar, int? Issued, float BomberLife, float BomberLifeLeft);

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
    /// The one airplane that the host spawns for a request in a served room, with every figure its own: those of the parked
    /// airplane that he climbs back into; else those that the room gives the airplane that its mode hands him; else those of
    /// the airplane that he asked for, as the service says he owns it, with its upgrades. Null when he owns no such airplane,
    /// or may not fly it in this room. The request says only what he wishes: which of his airplanes and paints, and loads
    /// lighter than full. A paint that he does not own gives way to the airplane's own.
    /// </summary>
    /// <param name="parked">The airplane itself that he left and climbs back into, as it stands.</param>
    public static SpawnAirplaneRecord? Grant(
        SpawnAirplaneRecord asked, Holdings owned, AirplaneRoom room, SpawnAirplaneRecord? parked = null)
    {
        if (parked is not null)
        {
            return parked with
            {
                isOculus = asked.isOculus,
                displayScreenJoystick = asked.displayScreenJoystick,
                team = asked.team,
            };
        }

        if (room.Issued is { } issued)
            return owned.Row(issued) is { } row ? Issue(asked, row, room) : null;

        if (owned.Airplane(asked.avion) is not { } plane || !MayFly(plane, room.Mode, asked.team, room.FirstWar)
            || PaintOf(owned, plane, asked.paintid) is not { } paint)
            return null;

        var full = Loaded(asked with { paintid = paint }, plane, CarriesBombs(room.Mode, asked.team));
        if (plane.id == SmartFoxManager.BOMBER_LANCASTER_AVION_ID && room.Mode == GameTypeEnum.AtomicBomb)
            full = full with { initHit = room.BomberLife, hit = room.BomberLife };
        return full with
        {
            bombs = (sbyte)Math.Clamp(asked.bombs, 0, (int)full.bombs),
            fires = (short)Math.Clamp(asked.fires, 0, (int)full.fires),
            fuel = Math.Clamp(asked.fuel, 0, full.fuel),
            hit = Math.Clamp(asked.hit, 0, full.hit),
        };
    }

    /// <summary>
    /// An airplane that the room hands out, loaded as the room loads it, whatever was asked: what the request carries is that
    /// of the airplane that he had chosen, not of this one.
    /// </summary>
    private static SpawnAirplaneRecord Issue(SpawnAirplaneRecord asked, avioneslist row, AirplaneRoom room)
    {
        var full = Loaded(asked, row, CarriesBombs(room.Mode, asked.team));
        return row.id switch
        {
            SmartFoxManager.KOMET_AVION_ID => full.AsRocketFighter(),
            SmartFoxManager.BOMBER_LANCASTER_AVION_ID => full.AsHeavyBomber(room.BomberLife, room.BomberLifeLeft),
            _ => full with { paintid = row.id },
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
            avion = plane.id,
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
