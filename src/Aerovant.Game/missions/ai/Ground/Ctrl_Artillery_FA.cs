/*
 * Runs the gun only while the observer's camera is at the artillery post. Each manned frame first
 * fires a waiting shot, then counts the reload, and reads the keys last, so a key press can fire
 * in the next frame at the earliest. Ctrl_MainBarrel_FA reads signal_GunReady to time the recoil.
 */
namespace Aerovant.Game;

/// <summary>The field gun, which the observer aims, charges and fires from its own viewpoint.</summary>
public sealed class Ctrl_Artillery_FA : Component
{
    private const float waitReady = 0.1f;
    private const float ChargeStep = 10;
    private const float LeastCharge = 250;
    private const float MostCharge = 2000;

    /// <summary>The shell's muzzle speed.</summary>
    public float firePower;
    public Node point_Muzzle = null!;
    public Template projectile_HE = null!;
    public Rotator_FA ar_H = null!;
    public Rotator_FA ar_V = null!;
    public Node caption = null!;

    private Ctrl_MainView_FA? view;
    private bool signal_Gunfire;
    private float timeFire;
    private float timeReady;

    public bool signal_GunReady { get; private set; } = true;

    public bool IsManned => view?.camPos == ObserverPost.Artillery;

    protected override void OnStart() => view = Ctrl_MainView_FA.Find();

    protected override void OnUpdate()
    {
        caption.SetActive(IsManned);
        // Leaving the post freezes the gun: a requested shot and both timers wait until the
        // observer returns.
        if (!IsManned)
            return;

        // The crew takes its time: the draw is made afresh every frame.
        if (signal_GunReady && signal_Gunfire && (timeFire += Clock.DeltaTime) > Rng.Range(0.1f, 5.5f))
        {
            projectile_HE.Instantiate(point_Muzzle.Position, point_Muzzle.Rotation);
            (signal_GunReady, signal_Gunfire, timeFire) = (false, false, 0);
        }

        // The count starts in the same frame as the shot, and the gun is ready once more than 0.1
        // seconds have passed.
        if (!signal_GunReady && (timeReady += Clock.DeltaTime) > waitReady)
            (signal_GunReady, timeReady) = (true, 0);
        ReadKeys();
    }

    private void ReadKeys()
    {
        // The request stays set until the shot is fired, so a press during the reload is kept, and
        // several presses make one shot.
        signal_Gunfire |= Input.WasPressed(Key.Slash);
        if (Input.IsHeld(Key.Left))
            ar_H.RotateL();
        if (Input.IsHeld(Key.Right))
            ar_H.RotateR();
        if (Input.IsHeld(Key.Up))
            ar_V.RotateU();
        if (Input.IsHeld(Key.Down))
            ar_V.RotateD();
        // The charge changes by 10 for each frame that the key is held. The bound is tested before
        // the step, so a charge of 255 would still drop to 245.
        if (Input.IsHeld(Key.Minus) && firePower > LeastCharge)
            firePower -= ChargeStep;
        if (Input.IsHeld(Key.EqualsSign) && firePower < MostCharge)
            firePower += ChargeStep;
    }
}
