/*
 * Flies the shell by resetting its velocity along its nose at each fixed step until it bursts. It
 * feels for the ground only once it is armed, and takes its speed from a gun found behind it.
 * While the observer's camera is at the Shell post, the shell draws it along.
 */
namespace Aerovant.Game;

/// <summary>
/// The field gun's high-explosive shell. Its nose drops a little with every step, which bends its path into an arc.
/// </summary>
public sealed class Ctrl_HE_FA : Missile_FA
{
    private const float DropDegreesPerStep = 0.1f;
    private const float GunWithinMetres = 100;

    public float firePower = 900;
    public Sound explosionSoundClip = null!;

    private Ctrl_MainView_FA? view;

    protected override void OnCreate()
    {
        view = Ctrl_MainView_FA.Find();
        Scatter(-2.5f, 2.5f, 0.1f);
        Node.PlayBattleSound(explosionSoundClip);
        ArmLater();
        TakeChargeFromGun();
    }

    protected override void OnFixedStep()
    {
        if (signal_Ready)
            DetectLand(25, 25, lingerSeconds: 0.1f);
        TakeChargeFromGun();
        if (signal_IsExplosion)
            return;

        Drive(firePower);
        Node.Rotate(DropDegreesPerStep, 0, 0);
        if (view?.camPos == ObserverPost.Shell)
            view.Node.SetPose(Maths.Lerp(view.Node.Position, Node.Position, 0.1f * Clock.DeltaTime), Node.Rotation);
    }

    private void TakeChargeFromGun()
    {
        if (Look(-Node.Forward, GunWithinMetres) is { Tag: BattleTags.Artillery } gun
            && gun.Get<Ctrl_Artillery_FA>() is { } artillery)
        {
            // Drawn anew at each step that still finds the gun within 100 m behind: a firePower of
            // 900 gives 873 to 927.
            firePower = artillery.firePower * Rng.Range(0.97f, 1.03f);
        }
    }
}
