/*
 * Registers a picture for each mission and game mode under the missionScreens asset path. Every
 * entry pairs a lens with a delegate that places models in a Tableau, mostly by points of the
 * picture rather than by world coordinates. Mission and Mode pass these to Picture, which hands
 * Assets a factory that calls Print in the other part of the class. Nothing is set out until that
 * factory runs, and each run gets a new Tableau, so the delegates must not rely on state left by
 * an earlier one.
 */
namespace Aerovant.Content;

// A picture for each mission and each game mode.
public static partial class Posters
{
    private const int SmallWidth = 384;
    private const int BigWidth = 960;

    // Few paints are used, as each one that appears has to be painted first.
    private const int Ours = 0, Wingman = 4, Theirs = 109;

    public static void Register()
    {
        RegisterMissions();
        RegisterModes();
    }

    private static void RegisterMissions()
    {
        Mission(1, Daylight.Morning, High(-6), scene =>
        {
            // The rings share one scale, so distance alone makes them shrink into a course. The
            // 42f makes the tuples float, and the whole numbers convert.
            foreach (var (x, y, metres) in new[] { (0.35f, 0.05f, 42f), (0.62f, 0.1f, 105), (0.7f, 0.2f, 230) })
                scene.Add(CourseMarks.Ring(), scene.At(x, y, metres), 12, scale: 0.28f);
            scene.Fly(Ours, scene.At(-0.55f, -0.42f, 16), 24, bank: -16, climb: 5);
        });
        Mission(2, Daylight.Noon, Low(45, 9), scene =>
        {
            scene.Add(PosterProps.Runway, scene.Ground(0.2f, -0.6f), 6);
            scene.Add(PosterProps.Hangars, scene.Ground(1.05f, 0), 70);
            scene.Fly(Ours, scene.At(-0.5f, 0.05f, 17), 22, bank: -10, climb: -3);
        });
        Mission(3, Daylight.Morning, Low(42, 8), BombHangars);
        Mission(4, Daylight.Noon, High(10), Duel);
        Mission(5, Daylight.Sunset, Low(60, 3), scene =>
        {
            scene.Add(PosterProps.Hangars, scene.Ground(-0.2f, -0.62f), -15);
            scene.Fly(Theirs, scene.At(0.75f, 0.25f, 15), 215, bank: 26, climb: -12);
            scene.Fly(Theirs, scene.At(-0.35f, 0.6f, 36), 200, bank: 14, climb: -12);
            scene.Shoot(scene.Fly(Ours, scene.At(-1.15f, -0.2f, 22), 60, bank: -15, climb: 14));
        });
        Mission(6, Daylight.Morning, High(4), scene =>
        {
            scene.Fly(Wingman, scene.At(0.55f, 0.05f, 15), 125, bank: -12);
            scene.Fly(Ours, scene.At(-0.85f, -0.35f, 24), 120, bank: -14);
            scene.Fly(Theirs, scene.At(-1.1f, 0.65f, 60), 120, bank: -40, climb: -20);
        });
        Mission(7, Daylight.Sunset, High(-4), AttackAirship);
        Mission(8, Daylight.Noon, High(-12), scene => scene.Fly(Wingman, scene.At(0, -0.1f, 13), 140, bank: -28, climb: 10));
    }

    private static void RegisterModes()
    {
        // The three scenes shared with the missions keep the same lenses there, since their models
        // are placed by picture points; change both together.
        Mode("aerovantdesc", High(10), Duel);
        Mode("hangardesc", Low(42, 8), BombHangars);
        Mode("zepdesc", High(-4), AttackAirship);
        Mode("smallterrainfriend", High(0), scene =>
        {
            scene.Fly(Wingman, scene.At(-0.8f, -0.05f, 16), 145, bank: -20);
            scene.Fly(Theirs, scene.At(0.85f, 0.05f, 16), 215, bank: 20);
        });
        Mode("balloondesc", High(5), scene => Attack(scene, PosterProps.Balloon, scene.At(0.6f, 0.3f, 45), 240));
        Mode("envelopedesc", High(5), scene => Attack(scene, PosterProps.Envelope, scene.At(0.7f, 0.1f, 14), 25));
        // With a level lens, a ray through y 0 hardly falls, and Ground would divide by nearly
        // nothing. The spot is taken 30 metres out instead and set down to Y 0.
        Mode("flagdesc", Low(16, 0), scene => Attack(scene, PosterProps.Flag, scene.At(0.4f, 0, 30) with { Y = 0 }, 10));
        Mode("dominationdesc", Low(36, 9), scene => Attack(scene, PosterProps.OilTanks, scene.Ground(0.6f, -0.5f), 10));
        Mode("medicdesc", Low(14, 7), scene => Attack(scene, PosterProps.AidPost, scene.Ground(0.7f, -0.5f), 35));
        Mode("traindesc", Low(20, 9), scene => Attack(scene, PosterProps.Train, scene.Ground(0.2f, -0.65f), 215));
        // Over the sea only the backdrop differs: Ground still gives a place at Y 0.
        Mode("submarinedesc", Low(26, 9), scene =>
            Attack(scene, PosterProps.Submarine, scene.Ground(0.55f, -0.45f), 240), overSea: true);
        Mode("carrierdesc", Low(60, 9), scene =>
            Attack(scene, PosterProps.Carrier, scene.Ground(0.55f, -0.4f), 235), overSea: true);
    }

    private static void Duel(Tableau scene)
    {
        // The smoke starts from the position that Fly has set, but drifts in scene axes, so
        // turning the victim does not turn its trail.
        var victim = scene.Fly(Theirs, scene.At(0.72f, 0.28f, 30), 50, bank: -42, climb: 6);
        scene.Burn(victim.Position, new Vector3(-13, 4.5f, 2), 0.7f);
        scene.Shoot(scene.Fly(Ours, scene.At(-0.7f, -0.45f, 15), 36, bank: -24, climb: 14));
    }

    private static void BombHangars(Tableau scene)
    {
        var target = scene.Ground(0.55f, -0.42f);
        scene.Add(PosterProps.Hangars, target, 20);
        // The fire starts 9 metres up and 6 nearer the lens, as the lens looks along z, which
        // keeps it in front of the hangars.
        scene.Burn(target + new Vector3(0, 9, -6), new Vector3(22, 62, 10), 8);
        var bomber = scene.Fly(Ours, scene.At(-0.75f, 0.4f, 19), 55, bank: -12);
        // As a child of the bomber, the bomb banks with it. Fly makes a climb a negative x angle,
        // so 35 here points the nose down.
        bomber.AddChild(Ordnance.Bomb()).SetLocalPose(new Vector3(0, -2.6f, 1), Quaternion.Euler(35, 0, 0));
    }

    private static void AttackAirship(Tableau scene)
    {
        var airship = scene.Add(PosterProps.Airship(), scene.At(0.3f, 0.42f, 175), 248);
        // The point is in the airship's own axes, so Add must have posed it before TransformPoint
        // is called.
        scene.Burn(airship.TransformPoint(new Vector3(-13, 4, -12)), new Vector3(40, 34, 4), 7);
        scene.Shoot(scene.Fly(Ours, scene.At(-0.8f, -0.5f, 19), 28, bank: -18, climb: 17));
    }

    private static void Attack(Tableau scene, Action<MeshBuilder> target, Vector3 position, float heading)
    {
        scene.Add(target, position, heading);
        scene.Fly(Wingman, scene.At(-0.85f, 0.2f, 17), 50, bank: -26, climb: -8);
    }

    private static void Mission(int number, Daylight light, Lens lens, Action<Tableau> setOut)
    {
        // The two names must differ, as Print also uses the name as its cache key. The sizes come
        // out as 384 by 216 and 960 by 540.
        Picture($"m{number}screenshot", SmallWidth, light, lens, setOut, overSea: false);
        Picture($"m{number}screenshotBig", BigWidth, light, lens, setOut, overSea: false);
    }

    private static void Mode(string name, Lens lens, Action<Tableau> setOut, bool overSea = false) =>
        Picture(name, 2 * SmallWidth, Daylight.Morning, lens, setOut, overSea);

    private static void Picture(string name, int width, Daylight light, Lens lens, Action<Tableau> setOut, bool overSea) =>
        Assets.Register($"missionScreens/{name}", () => Print(name, width, light, lens, setOut, overSea));
}
