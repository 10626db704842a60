/*
 * Films the proving ground, which RangeStage sets up, from cameras placed relative to the aircraft
 * or the targets. Sortie orders one flight through take-off, formation and bombing, and Weapons
 * shows single aircraft, a rocket strike and the field gun. As the aircraft fly themselves, the
 * steps wait for a state to be reached instead of trusting a fixed time, and the order of the
 * steps is the order of the flight.
 */
using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.RangeStage;

namespace Aerovant.Dev;

/// <summary>The computer's aircraft, weapons and field gun at work, as the observer sees them.</summary>
internal static class ProvingGroundShots
{
    [Shots]
    internal static void Sortie(Studio studio)
    {
        var range = new RangeStage(isFilmed: true);
        Ctrl_Aircraft_FA[] flight = range.Flight(isEnemy: false);
        studio.Snap("proving-markers");

        range.Order(OrderByWingCommand.TakingOff);
        Chase(studio, flight[1], new Vector3(20, 5, 30), "proving-stands");
        Until(() => flight[0].destination_TL == 4, 60, "the lift-off");
        studio.Run(3);
        Chase(studio, flight[0], new Vector3(9, 3, 14), "proving-take-off");

        // The last aircraft is the one watched and photographed, and it gets twenty more seconds
        // to close up after its order changes.
        Until(() => flight[^1].flightOrder == OrderByWingCommand.Formation, 90, "the formation");
        studio.Run(20);
        Chase(studio, flight[^1], new Vector3(-5, 4, -22), "proving-formation");

        range.Order(OrderByWingCommand.Bombing);
        Until(() => range.Targets.Any(unit => unit.signal_IsDestroyed), 120, "a hit");
        // The first destroyed unit in list order, which need not be the first one hit.
        Vector3 hit = range.Targets.First(unit => unit.signal_IsDestroyed).Node.Position;
        studio.Run(0.5f);
        studio.Look(hit + new Vector3(-60, 35, -90), hit + Vector3.Up * 25);
        studio.Snap("proving-bombing");
    }

    [Shots]
    internal static void Weapons(Studio studio)
    {
        var range = new RangeStage(withFlights: false, isFilmed: true);
        Vector3 sky = ProvingGround.Range + new Vector3(0, 600, -1300);
        foreach (AircraftType type in new[] { AircraftType.Bomber, AircraftType.Helicopter })
        {
            // The type's number spreads the aircraft out, 300 to the right for each step, so that
            // they do not share one place.
            var shown = range.Add(type, isEnemy: false, sky + Vector3.Right * 300 * (int)type,
                prepare: it => it.signal_IsPlayer = true);
            Chase(studio, shown, new Vector3(13, 4, 13), $"proving-{type}".ToLowerInvariant());
        }

        var jet = range.Add(AircraftType.Jet, isEnemy: false, sky, prepare: it => it.flightOrder = OrderByWingCommand.Bombing);
        studio.Run(1.5f);
        Launch(RangeWeapons.Rocket, jet);
        studio.Run(0.2f);
        Chase(studio, jet, new Vector3(4, 3, -18), "proving-rocket");
        Until(() => range.Targets[0].signal_IsDestroyed, 6, "the rocket to strike");
        studio.Run(0.4f);
        studio.Look(ProvingGround.Range + new Vector3(-130, 50, -60), ProvingGround.Range + Vector3.Up * 15);
        studio.Snap("proving-rocket-strike");

        Hold(Key.F5);
        studio.Run(1);
        Hold(Key.Slash);
        // The shell exists only from the moment of firing, so its appearance marks the shot; the
        // picture follows 0.06 seconds later.
        Until(() => Scenes.FindComponent<Ctrl_HE_FA>() is not null, 6, "the shot");
        studio.Run(0.06f);
        studio.Snap("proving-artillery");
    }

    /// <summary>
    /// The offset is in the aircraft's own axes and turns with it: (-5, 4, -22) stays behind and
    /// above it whatever its heading.
    /// </summary>
    private static void Chase(Studio studio, Ctrl_Aircraft_FA aircraft, Vector3 offset, string name)
    {
        studio.Look(aircraft.Node.Position + aircraft.Node.Rotation * offset, aircraft.Node.Position);
        studio.Snap(name);
    }
}
