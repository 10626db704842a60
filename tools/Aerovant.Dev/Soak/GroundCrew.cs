using Aerovant.Game;

namespace Aerovant.Dev;

/// <summary>
/// A scripted player who keeps to the ground: out of his parked airplane, he walks about the field, mans its nearest free
/// gun, or drives his tank, all by the keys. Each time he is given an airplane again he climbs out of it.
/// </summary>
internal sealed class GroundCrew : Component
{
    private const int FramesPerThought = 12;
    private const float FacingDegrees = 15;
    private const float StrollMetres = 60;
    private const float ArrivedMetres = 3;
    private const int BurstThoughts = 4;

    /// <summary>The ids of the guns that stand on the ground count down from here; above it are the seats of vehicles.</summary>
    private const int FirstGroundGunId = -50;

    private readonly Random random = new(SmartFoxManager.PlayerId);
    private Post post;
    private Vector3? goal;
    private int thoughts;

    /// <summary>Where a member of the crew spends the round.</summary>
    public enum Post
    {
        Foot,
        Gun,
        Tank,

        /// <summary>The medic of the round walks from his hilltop to one tent, and on to the last.</summary>
        Medic,
    }

    public static void Send(Post post)
    {
        // The crew stood down at the end of the last round; it goes back to work for this one.
        if (Scenes.Find("Ground crew")?.Get<GroundCrew>() is { } crew)
        {
            (crew.post, crew.Enabled) = (post, true);
            return;
        }

        Scenes.Keep(Node.Create("Ground crew").Add(new GroundCrew { post = post }).Node);
    }

    public void StandDown()
    {
        Enabled = false;
        LetGo();
    }

    protected override void OnUpdate()
    {
        if (Clock.Frame % FramesPerThought != 0 || MyGameManager.Instance().getSetScreen()?.movingAirplane is not { } hub)
            return;

        thoughts++;
        if (GuiProbe.Shows("Retry") && GuiProbe.Find<Control>("AlertOk") is not null)
        {
            // Shot down, he takes the new airplane that he is offered, to climb out of it again.
            LetGo();
            InputFeed.Click(GuiProbe.ScreenPointOf("AlertOk"));
            return;
        }

        switch (hub.rotor)
        {
            case PropellerManager { spawned: true, crashed: false, grounded: true }:
                LetGo();
                InputFeed.Tap(Key.J);
                break;
            case ParachuteMovement { lockToPlace: true }:
                Man();
                break;
            case ParachuteMovement { Grounded: true, crashed: false } person:
                Walk(person, hub.movingCharacter as MovingCharacterFPS);
                break;
            case TankEngineManager { spawned: true, crashed: false } tank:
                Drive(tank);
                break;
        }
    }

    /// <summary>At the gun he sweeps it from side to side and fires in bursts.</summary>
    private void Man()
    {
        InputFeed.Key(Key.Keypad6, thoughts / BurstThoughts % 4 == 1);
        InputFeed.Key(Key.Keypad4, thoughts / BurstThoughts % 4 == 3);
        InputFeed.Key(Key.Space, thoughts / BurstThoughts % 2 == 0);
    }

    private void Walk(ParachuteMovement person, MovingCharacterFPS? soldier)
    {
        Vector3 here = person.Node.Position;
        Vector3? target = post switch
        {
            Post.Gun => NearestFreeGun(here),
            Post.Tank => soldier?.tank.OrNull()?.Position,
            Post.Medic => NextMedicBase(),
            _ => null,
        };
        if (target is null)
        {
            if (goal is not { } stroll || Flat(stroll - here).Length() < ArrivedMetres)
                goal = here + Quaternion.Euler(0, random.Next(360), 0) * Vector3.Forward * StrollMetres;
            target = goal;
        }

        Head(person.LookDirectionNow(), target.Value - here, Key.Keypad4, Key.Keypad6);
    }

    private void Drive(TankEngineManager tank)
    {
        Vector3 here = tank.Node.Position;
        if (goal is not { } road || Flat(road - here).Length() < ArrivedMetres * 4)
            goal = here + Quaternion.Euler(0, random.Next(360), 0) * Vector3.Forward * StrollMetres * 3;

        Head(tank.Node.Forward, goal.Value - here, Key.A, Key.D);
        InputFeed.Key(Key.Space, thoughts % BurstThoughts == 0);
    }

    /// <summary>Turns toward the way he wants to go, and goes forward while he roughly faces it.</summary>
    private static void Head(Vector3 facing, Vector3 wanted, Key left, Key right)
    {
        float turn = Maths.DeltaAngle(HeadingOf(facing), HeadingOf(wanted));
        InputFeed.Key(left, turn < -FacingDegrees);
        InputFeed.Key(right, turn > FacingDegrees);
        InputFeed.Key(Key.W, MathF.Abs(turn) < 3 * FacingDegrees);
    }

    private static Vector3? NearestFreeGun(Vector3 here) => Scenes.FindComponents<TargetSettings>()
        .Where(station => station.carrierId <= FirstGroundGunId && station.IsAvailable())
        .Select(station => (Vector3?)station.Node.Position)
        .MinBy(position => Flat(position!.Value - here).Length());

    /// <summary>The first tent that he has not reached yet; the final one only counts once the other is his.</summary>
    private static Vector3? NextMedicBase() => MyGameManager.Instance().baseSceneManager?.medicBaseHolder?
        .GetAllInChildren<MedicBaseScript>(includeInactive: true)
        .OrderBy(tent => tent.finalBase)
        .FirstOrDefault(tent => !tent.captured)?.Node.Position;

    private static void LetGo()
    {
        foreach (Key key in (Key[])[Key.W, Key.A, Key.D, Key.Space, Key.Keypad4, Key.Keypad6])
            InputFeed.Key(key, false);
    }

    private static Vector3 Flat(Vector3 direction) => direction with { Y = 0 };

    private static float HeadingOf(Vector3 direction) => MathF.Atan2(direction.X, direction.Z) * Maths.RadiansToDegrees;
}
