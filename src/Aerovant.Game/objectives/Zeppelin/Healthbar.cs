/*
 * Tracks the life of one engine, shows it on a bar and swaps the propeller when the engine dies.
 * Offline, gotHit subtracts the power itself; in multiplayer it sends the hit, and the new life
 * arrives when the zeppelin sets hitsLeft from its networked value. GoDown then tells the zeppelin
 * through protection.
 */
namespace Aerovant.Game;

/// <summary>One engine of a zeppelin: its life, the bar that shows it, and its propeller.</summary>
public sealed class Healthbar : ZeppelinPart
{
    private const float PropellerDegreesPerSecond = -40;

    /// <summary>The life bar.</summary>
    public Node fan = null!;
    public Node? propeller;
    public Node? propellerSlow;
    public MeshRenderer? healthBarRenderer;
    public Color color = LifeBars.Rest;
    public float hitsToDie = ExtensionAerovantCorvane.ZEPFAN;
    public float hl = 3;

    public bool crashed { get; private set; }

    public float hitsLeft
    {
        get => hl;
        set
        {
            if (!crashed)
                LifeBars.Take(hl = value, GoDown, ShowDamage);
        }
    }

    public override void gotHit(int bywho, float power, string? where)
    {
        if (crashed)
            return;

        if (!SmartFoxManager.IsMultiplayerAndConnected)
        {
            hitsLeft = hl - power;
            return;
        }

        // Team B protects the zeppelin, so its own shots are dropped, as are hits that name no
        // part.
        if (where is null || SmartFoxManager.GetUserById(bywho) is not { } shooter || shooter.Team == Teams.B)
            return;

        Flash();
        MyGameManager.Instance().network?.EnemyFired(shooter, null, SendHitHandler.ZEP, power, where, false, false, HitType.Unknown);
    }

    public void BeginSmoke()
    {
        fan.SetActive(false);
        propeller?.SetActive(false);
        propellerSlow?.SetActive(true);
    }

    public void rollBackColor() => healthBarRenderer?.Material.Color = color;

    protected override void OnStart()
    {
        // The engine may have gone down before this runs, so the slow propeller follows crashed
        // instead of simply being hidden.
        propellerSlow?.SetActive(crashed);
        rollBackColor();
    }

    protected override void OnUpdate()
    {
        if (SmartFoxManager.IsAtHangar())
            return;

        // Scaled by frame time, so the speed holds at any frame rate: a 0.05 s frame turns it by
        // -2 degrees.
        propeller?.Rotate(0, PropellerDegreesPerSecond * Clock.DeltaTime, 0);
        if (MyGameManager.Instance().getSetScreen() is { } screen)
            fan.LookAt(screen.Node.Position);
    }

    private void GoDown()
    {
        // Must be set before OneDown, because the zeppelin recounts its running engines by this
        // flag.
        crashed = true;
        BeginSmoke();
        protection?.OneDown();
    }

    private void ShowDamage()
    {
        fan.LocalScale = fan.LocalScale with { X = hl / hitsToDie };
        Flash();
    }

    private void Flash()
    {
        LifeBars.Flash(this, healthBarRenderer, color, rollBackColor, LifeBars.FlashSeconds);
    }
}
