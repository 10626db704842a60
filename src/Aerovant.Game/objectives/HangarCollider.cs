/*
 * Keeps a hangar's hit points and destroyed flag, and reports its loss to the room through their
 * setters. A bomb marks it destroyed at once, lights the fire on peers other than the server, and
 * schedules Killed to hide the parent object. Restart undoes all of this, while OnEnable hides a
 * hangar that is destroyed or has no place in the current room.
 */
namespace Aerovant.Game;

/// <summary>The target of a hangar, which is its parent object. Any bomb sets it on fire, and a little later it is gone.</summary>
public sealed class HangarCollider : TargetBaseClass, Colisionable
{
    private const float BurnSeconds = 20;

    public float initdamage = 1;

    private NetworkAirplane? network;
    private float pdamage = 1;
    private bool pdestroyed;
    private HangarExplosion? emitter;

    public string HangarName => Hangar.Name;

    /// <summary>The hit points left.</summary>
    public float damage
    {
        get => pdamage;
        set
        {
            // The field is written first, then zero or less is reported to the room; a positive
            // value reports nothing.
            pdamage = value;
            if (value <= 0)
                MarkDestroyedInRoom();
        }
    }

    public bool destroyed
    {
        get => pdestroyed;
        set
        {
            pdestroyed = value;
            if (value)
                MarkDestroyedInRoom();
        }
    }

    public override StatusFlight statusFlight
    {
        get => destroyed ? StatusFlight.Crashed : StatusFlight.Air;
        set => base.statusFlight = value;
    }

    private Node Hangar => Node.Parent!;

    public void gotHit(int bywho, float power, string where)
    {
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        // Read before the flag is set, so that a second bomb on a burning hangar adds no credit,
        // fire or timer.
        bool wasStanding = pdamage > 0 && !destroyed;
        destroyed = true;
        if (!wasStanding)
            return;

        // The parameter hides the property, hence the qualifier.
        this.damage = 0;
        MySpawner.roomNetwork.OrNull()?.NoteBlast(HangarName, byWho);
        if (!SmartFoxManager.IsServer)
            Burn();

        CallLater(Killed, BurnSeconds);
        network.OrNull()?.HangarGotBombed(HangarName, byWho, damage);
    }

    public string? getName() => null;

    public int getId() => PlayerIds.None;

    /// <summary>A hit that the room reports, with nobody to credit for it.</summary>
    public void SetDamage(float damage) => gotBombed(PlayerIds.None, 1, isGrenade: false);

    public void Killed()
    {
        (destroyed, damage) = (true, 0);
        emitter.OrNull()?.StopExplode();
        Hangar.SetActive(false);
    }

    public void Restart()
    {
        // Without this, a hangar restarted 5 seconds after a bomb would vanish 15 seconds later.
        // The state is also reset before the object is shown, because OnEnable kills a hangar
        // still marked destroyed.
        CancelCalls(Killed);
        (pdestroyed, damage) = (false, initdamage);
        emitter.OrNull()?.StopExplode();
        Hangar.SetActive(true);
    }

    protected override void OnCreate()
    {
        network = MyGameManager.Instance().network;
        (pdestroyed, damage) = (false, initdamage);
    }

    protected override void OnEnable()
    {
        if (destroyed || (SmartFoxManager.IsMultiplayerAndConnected && !StandsInRoom()))
            Killed();
    }

    /// <summary>
    /// Some modes have no hangars, and the two zeppelin modes leave out those whose names start
    /// with "he". Otherwise the room decides, and without a room the hangar stands.
    /// </summary>
    private bool StandsInRoom() => SmartFoxManager.gameType switch
    {
        GameTypeEnum.CaptureFlag or GameTypeEnum.CaptureEnvelope or GameTypeEnum.SafeMedic or GameTypeEnum.Domination
            or GameTypeEnum.Balloon => false,
        GameTypeEnum.BringDownZep or GameTypeEnum.ProtectZep when HangarName.StartsWith("he", StringComparison.Ordinal) => false,
        _ => MySpawner.roomNetwork.OrNull()?.CheckHangar(HangarName) ?? true,
    };

    private void Burn()
    {
        // Created under the hangar at the first fire and kept for later ones.
        emitter ??= MyGameManager.Instance().LoadFromCache("preHangarEmitter")!.Instantiate(Hangar).Require<HangarExplosion>();
        emitter.Explode(withExplosion: false);
    }

    private void MarkDestroyedInRoom() => MySpawner.roomNetwork.OrNull()?.SetHangarDestroyed(HangarName);
}
