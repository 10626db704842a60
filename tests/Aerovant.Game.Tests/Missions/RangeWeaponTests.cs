using Aerovant.Content;
using Aerovant.Testing;
using static Aerovant.Testing.RangeStage;

namespace Aerovant.Game.Tests;

/// <summary>The proving ground's missiles, land units, field gun and observer.</summary>
public sealed class RangeWeaponTests : IDisposable
{
    private readonly Peer peer = new();

    private static Vector3 Sky => ProvingGround.Range with { Y = 1500 };

    public void Dispose() => peer.Dispose();

    [Fact]
    public void The_rocket_of_the_first_jet_homes_and_that_of_a_biplane_flies_straight() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        var prey = range.Add(AircraftType.Propeller, isEnemy: false, Sky + new Vector3(900, 300, 2600),
            prepare: it => it.signal_IsPlayer = true);
        var jet = range.Add(AircraftType.Jet, isEnemy: true, Sky);
        var biplane = range.Add(AircraftType.Propeller, isEnemy: true, Sky + Vector3.Left * 200);
        WorldStage.Run(0.1f);
        Assert.Equal(0, jet.viewNum);

        Rocket_FA guided = Launch(RangeWeapons.Rocket, jet).Require<Rocket_FA>();
        Node unguided = Launch(RangeWeapons.Rocket, biplane);
        Vector3 heading = unguided.Forward;
        Until(() => guided.signal_IsExplosion, 6, "the rocket to strike");

        Assert.InRange(Vector3.Distance(guided.Node.Position, prey.Node.Position), 0, 60);
        Assert.True(prey.signal_GenFlare);
        Assert.InRange(Vector3.Angle(heading, unguided.Forward), 0, 0.1f);
    });

    [Fact]
    public void A_rocket_destroys_its_launchers_land_target_and_one_without_a_target_burns_out() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        var raider = range.Add(AircraftType.Jet, isEnemy: false, Sky + Vector3.Back * 2500,
            prepare: jet => jet.flightOrder = OrderByWingCommand.Bombing);
        var idler = range.Add(AircraftType.Jet, isEnemy: false, Sky + Vector3.Right * 900);
        Rocket_FA stray = Launch(RangeWeapons.Rocket, idler).Require<Rocket_FA>();
        Vector3 heading = stray.Node.Forward;
        WorldStage.Run(0.1f);

        Rocket_FA rocket = Launch(RangeWeapons.Rocket, raider).Require<Rocket_FA>();
        float flown = 0.2f + Until(() => rocket.signal_IsExplosion, 6, "the rocket to strike");
        Assert.InRange(Vector3.Distance(rocket.Node.Position, range.Targets[0].Node.Position), 0, 50);
        WorldStage.Run(0.1f);
        Assert.Equal(range.Targets[0], Assert.Single(range.Targets, unit => unit.signal_IsDestroyed));

        Assert.InRange(flown + Until(() => stray.signal_IsExplosion, 11, "the burn-out"), 9.9f, 10.1f);
        Assert.InRange(Vector3.Angle(heading, stray.Node.Forward), 0, 0.1f);
        float climb = stray.Node.Require<Body>().Velocity.Y;
        WorldStage.Run(2);
        Assert.InRange(climb - stray.Node.Require<Body>().Velocity.Y, 19, 20);
    });

    [Fact]
    public void Five_bullets_cost_a_lorry_25_to_50_and_a_bombers_bomb_sinks_and_leaves_a_scar() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        Ctrl_LandUnit_FA lorry = range.Targets[0];
        for (int shot = 0; shot < 5; shot++)
        {
            Node bullet = Assets.Require<Template>(RangeWeapons.Bullet)
                .Instantiate(lorry.Node.Position + Vector3.Up * 70, Quaternion.Euler(90, 0, 0));
            Until(() => !bullet.Exists(), 0.5f, "the bullet to strike");
        }

        Assert.InRange(lorry.hitpoint, 50, 75);

        var bomber = range.Add(AircraftType.Bomber, isEnemy: false, Sky with { Y = 400 },
            prepare: it => it.signal_IsPlayer = true);
        WorldStage.Run(0.1f);
        Bomb_FA bomb = Launch(RangeWeapons.Bomb, bomber).Require<Bomb_FA>();
        Assert.Equal(bomber.Node.Require<Body>().Velocity.Length(), bomb.velocityBomb, 0.01f);
        Until(() => bomb.signal_IsExplosion, 5, "the bomb to strike");
        Assert.Single(Scenes.FindComponents<DestroyByTime>());

        Node flare = Launch(RangeWeapons.Flare, bomber);
        WorldStage.Run(5.1f);
        Assert.False(bomb.Exists() || flare.Exists());
        Assert.Empty(Scenes.FindComponents<Fragments_FA>());
    });

    [Fact]
    public void The_field_gun_obeys_only_its_own_post_and_throws_a_shell_by_its_charge() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        var gun = Scenes.FindComponent<Ctrl_Artillery_FA>()!;
        Hold(Key.Slash);
        WorldStage.Run(6);
        Assert.Null(Scenes.FindComponent<Ctrl_HE_FA>());

        Hold(Key.F5);
        Assert.True(GuiProbe.Shows("Field Artillery Battalion"));
        Hold(Key.Minus, 0.2f);
        Hold(Key.EqualsSign, 0.1f);
        Assert.Equal(300, gun.firePower);

        Vector3 before = gun.point_Muzzle.EulerAngles;
        Hold(Key.Right, 0.5f);
        Hold(Key.Up, 0.1f);
        Assert.Equal(15, Maths.DeltaAngle(before.Y, gun.point_Muzzle.EulerAngles.Y), 0.1f);
        Assert.Equal(-3, Maths.DeltaAngle(before.X, gun.point_Muzzle.EulerAngles.X), 0.1f);

        Hold(Key.Slash);
        Until(() => Scenes.FindComponent<Ctrl_HE_FA>() is not null, 5.5f, "the shot");
        var shell = Scenes.FindComponent<Ctrl_HE_FA>()!;
        Assert.InRange(shell.firePower, 291, 309);
        Until(() => shell.signal_IsExplosion, 15, "the shell to come down");

        // At 300 m/s and 5 degrees a second, an arc that starts at about 21 degrees spans some 2500 m.
        Assert.InRange(Vector3.Distance(gun.Node.Position, shell.Node.Position), 1500, 2900);
        Assert.NotNull(Scenes.FindComponent<DeathZone_FA>());
        Assert.Equal(ObserverPost.Artillery, range.View.camPos);
    });

    [Fact]
    public void The_observer_moves_between_his_posts_and_sees_markers_only_when_free() => peer.Run(() =>
    {
        var range = new RangeStage(withFlights: false);
        Ctrl_MainView_FA view = range.View;
        Assert.True(GuiProbe.Shows("Lorry 2"));

        (Key, ObserverPost, bool IsFree)[] presses =
        [
            (Key.F8, ObserverPost.Bombing, false), (Key.F5, ObserverPost.Artillery, false), (Key.F5, ObserverPost.Free, true),
            (Key.F9, ObserverPost.First, false), (Key.F6, ObserverPost.Shell, true), (Key.F11, ObserverPost.Third, false),
            (Key.F12, ObserverPost.TopView, true),
        ];
        foreach ((Key key, ObserverPost post, bool isFree) in presses)
        {
            Hold(key);
            Assert.Equal((post, isFree), (view.camPos, view.IsFree));
            Assert.True(isFree || (view.Node.Position == view.viewpoints[post].Position && !GuiProbe.Shows("Lorry")));
        }

        Assert.Equal(15000, view.Node.Position.Y);
        GuiProbe.Click("MyTarget");
        Hold(Key.I);
        Assert.Equal(2, view.viewMode);
        Assert.True(GuiProbe.Shows("MouseLook"));

        Hold(Key.F12);
        range.Commander.view_Group = 1;
        view.axes = MouseLookMobile.RotationAxes.MouseX;
        Quaternion before = view.Node.Rotation;
        InputFeed.MoveMouse(Vector2.Zero, new Vector2(100, 50));
        WorldStage.Run(0.1f);
        Assert.InRange(Vector3.Angle(before * Quaternion.Euler(0, 20, 0) * Vector3.Forward, view.Node.Forward), 0, 0.1f);
    });
}
