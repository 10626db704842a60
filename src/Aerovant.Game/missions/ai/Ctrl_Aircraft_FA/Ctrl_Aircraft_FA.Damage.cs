/*
 * Turns damage into smoke, a fall and a crash. gotHit and gotBombed lower hitpoint, and the two
 * Explode methods set off the blast and call FallIfShotDown, which takes an airborne aircraft with
 * no hitpoint left to FallingDown. ContactBegan then turns a touch of the ground into the crash.
 * DestroyedAircraft silences the wreck and takes it off its side's count.
 */
namespace Aerovant.Game;

// Being hit, falling and crashing.
public sealed partial class Ctrl_Aircraft_FA : Colisionable, IContactListener
{
    private const float SmokingHitPoints = 3;
    private const float FallingDamping = 0.1f;

    public float hitpoint;
    public Template preAirplaneExplosion = null!;
    public Node explosionHolder = null!;

    private AirplaneExplosion? airplaneExplosion;
    private bool lossWasReported;
    private bool explosionWasHeard;

    public bool signal_IsDestroyed { get; private set; }

    public string? getName() => null;

    public int getId() => PlayerIds.None;

    public void gotHit(int bywho, float power, string where)
    {
        hitpoint -= power;
        // With 5 left, a hit of 2 leaves 3 and starts the smoke; a further hit of 3 leaves 0 and
        // brings the aircraft down.
        if (hitpoint <= 0)
            ExplodeSmall();
        else if (hitpoint <= SmokingHitPoints)
            BeginSmoke();
    }

    public void gotBombed(int byWho, float damage, bool isGrenade)
    {
        // The damage passed in does not matter. Zero must be set first, because FallIfShotDown
        // returns while hitpoint is above 0.
        hitpoint = 0;
        ExplodeCrash();
    }

    public void BeginSmoke() => getAirplaneExplosion().BeginSmoke();

    public void ExplodeSmall()
    {
        if (getAirplaneExplosion().IsExploded())
            return;

        getAirplaneExplosion().ExplodeSmall();
        FallIfShotDown();
    }

    public void ExplodeCrash()
    {
        if (getAirplaneExplosion().IsCrashExploded())
            return;

        getAirplaneExplosion().ExplodeCrash();
        FallIfShotDown();
    }

    public void ContactBegan(in Contact contact)
    {
        if (!signal_IsDestroyed || !BattleTags.IsGround(contact.Other.Node))
            return;

        statusFlight = StatusFlight.Crashed;
        ExplodeCrash();
        PlayExplosionOnce();
    }

    private AirplaneExplosion getAirplaneExplosion() =>
        airplaneExplosion ??= preAirplaneExplosion.Instantiate(explosionHolder).Require<AirplaneExplosion>();

    private void FallIfShotDown()
    {
        if (hitpoint > 0 || statusFlight != StatusFlight.Air)
            return;

        Hub?.RemoveEnemyTarget(Node.Name);
        signal_IsDestroyed = true;
        statusFlight = StatusFlight.FallingDown;
        PlayExplosionOnce();

        Log.Error("setting gravity to true");
        m_rigidbody.LinearDamping = FallingDamping;
        m_rigidbody.UsesGravity = true;
        // In flight the collider is a trigger; it has to turn solid here for the falling wreck to
        // strike the ground.
        Node.Require<Collider>().IsTrigger = false;
        Node.Layer = MyGameManager.layerMyself;
    }

    private void PlayExplosionOnce()
    {
        if (!explosionWasHeard)
            Battlefield.PlayEffect(explosionSoundSource);
        explosionWasHeard = true;
    }

    private void DestroyedAircraft()
    {
        hitpoint = 0;
        FallingDownToLand();
        engineSoundSource.Volume = 0;
        signal_Gunfire = false;
        ShowMuzzleFlashes(false);
        // The lines above repeat on each call, while those below run once, or totalNum would count
        // this loss again.
        if (lossWasReported)
            return;

        lossWasReported = true;
        Side.Init_NewFormationLeader(viewNum, aircraftType);
        (isLeader, formationNumber, formationOrder) = (false, 0, 0);
        (flightOrder, myAirTarget, myLandTarget) = (OrderByWingCommand.ReturnCombatReady, NoTarget, NoTarget);
        Side.totalNum--;
    }
}
