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
        if (!IsManned)
            return;

        // The crew takes its time: the draw is made afresh every frame.
        if (signal_GunReady && signal_Gunfire && (timeFire += Clock.DeltaTime) > Rng.Range(0.1f, 5.5f))
        {
            projectile_HE.Instantiate(point_Muzzle.Position, point_Muzzle.Rotation);
            (signal_GunReady, signal_Gunfire, timeFire) = (false, false, 0);
        }

        if (!signal_GunReady && (timeReady += Clock.DeltaTime) > waitReady)
            (signal_GunReady, timeReady) = (true, 0);
        ReadKeys();
    }

    private static int Held(Key less, Key more) => (Input.IsHeld(more) ? 1 : 0) - (Input.IsHeld(less) ? 1 : 0);

    private void ReadKeys()
    {
        signal_Gunfire |= Input.WasPressed(Key.Slash);
        ar_H.Turn(Vector3.Up * Held(Key.Left, Key.Right));
        ar_V.Turn(Vector3.Right * Held(Key.Up, Key.Down));
        if (Input.IsHeld(Key.Minus) && firePower > LeastCharge)
            firePower -= ChargeStep;
        if (Input.IsHeld(Key.EqualsSign) && firePower < MostCharge)
            firePower += ChargeStep;
    }
}

/// <summary>A turning part of the field gun's mount.</summary>
public sealed class Rotator_FA : Component
{
    private const float DegreesPerSecond = 30;

    public void Turn(Vector3 axis) => Node.Rotate(axis * DegreesPerSecond * Clock.DeltaTime);
}

/// <summary>The field gun's barrel, which jumps back with a shot and slides forward again.</summary>
public sealed class Ctrl_MainBarrel_FA : Component
{
    public Node pointMainBarrel = null!;
    public Node pointBarrelHolder = null!;
    public Ctrl_Artillery_FA artillery = null!;

    protected override void OnUpdate()
    {
        if (!artillery.IsManned)
            return;

        Vector3 sliding = Maths.Lerp(Node.Position, pointMainBarrel.Position, 2.8f * Clock.DeltaTime);
        Node.SetPose(artillery.signal_GunReady ? sliding : pointBarrelHolder.Position, pointMainBarrel.Rotation);
    }
}
