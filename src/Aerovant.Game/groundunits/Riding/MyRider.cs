namespace Aerovant.Game;

/// <summary>
/// The figure on a horse or a motorbike. Bullets that find him count as hits on what he rides, and in a headset he holds a
/// pistol in the right hand and a grenade in the left.
/// </summary>
public sealed class MyRider : Component, Colisionable
{
    public bool isNetworkPlayer;
    public Node FlagHolder = null!;
    public Colisionable? sendColisions;
    public Node visualHolder = null!;
    public Node? pistol;
    public MyBikeAnimation? myBikeAnimation;
    public Node? grenade;

    private Node? paiming;

    public RiderMount rider => field ??= Node.Require<RiderMount>();

    /// <summary>The muzzle of the headset pistol; none until the pistol exists.</summary>
    public Node? aiming
    {
        get
        {
            if (pistol.Exists() && paiming is null)
                paiming = pistol.GetInChildren<MyPistol>(includeInactive: true)?.aiming;
            return paiming;
        }
    }

    private static VRManager? Rig => MyGameManager.Instance().ovrCamera;

    public void gotHit(int byWho, float power, string where) => sendColisions?.gotHit(byWho, power, where);

    public void gotBombed(int byWho, float damage, bool isGrenade) => sendColisions?.gotBombed(byWho, damage, isGrenade);

    public string? getName() => sendColisions?.getName();

    public int getId() => sendColisions?.getId() ?? PlayerId.NoneValue;

    /// <summary>Puts a grenade in the left hand, ready to be let go.</summary>
    public void CreateGrenade()
    {
        if (!MyInputManager.isOculus || Rig is not { } rig)
            return;

        if (!grenade.Exists() && rig.leftObjectHolder is { } left)
        {
            grenade = MakeHeld("preGrenade", left);
            if (grenade is not null)
                rig.leftHand.HoldGameObject(grenade, true);
        }

        rig.leftHand.allowRelease = true;
    }

    /// <summary>Shows the figure from outside, or hides it and arms the hands for the view from his eyes.</summary>
    public void DisplayAirplane(bool display)
    {
        if (!MyInputManager.isOculus || Rig is not { } rig)
            return;

        if (display)
        {
            pistol.OrNull()?.SetActive(false);
            grenade.OrNull()?.SetActive(false);
        }
        else
        {
            if (!pistol.Exists() && rig.rightObjectHolder is { } right)
            {
                pistol = MakeHeld("Pistol", right);
                if (rig.leftObjectHolder is { } left && MakeHeld("preGrenade", left) is { } held)
                {
                    grenade = held;
                    rig.leftHand.HoldGameObject(held, false);
                }
            }

            if (pistol.Exists() && rig.rightObjectHolder is { } holder && pistol.Parent != holder)
            {
                pistol.SetParent(holder, keepWorldPose: false);
                pistol.SetLocalPose(Vector3.Zero, Quaternion.Identity);
                pistol.LocalScale = Vector3.One;
            }
        }

        rig.SetFPSController(!display, false);
        foreach (var renderer in visualHolder.GetAllInChildren<Renderer>(includeInactive: true))
            renderer.Enabled = display;
    }

    protected override void OnDestroy()
    {
        pistol.OrNull()?.Destroy();
        grenade.OrNull()?.Destroy();
    }

    private static Node? MakeHeld(string template, Node holder)
    {
        var made = MyGameManager.Instance().LoadFromCache(template)?.Instantiate(holder);
        made?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        return made;
    }
}
