namespace Aerovant.Game;

// The end of an airplane: which contacts destroy it, and the smoke and fire that show it.
public sealed partial class PropellerManager : IContactListener
{
    private const float DeadlySpeedSquared = 380;
    private const float DeadlyAloftSpeedSquared = 100;
    private const float AloftMetres = 5;

    public EngineCollision? engineCollision;
    public Template preAirplaneExplosion = null!;

    /// <summary>Where a large airplane burns.</summary>
    public Node[] explosionsHolder = [];

    public Node? explosionHolder;

    private bool pcrashed;

    /// <summary>The airplane is destroyed. That is for good: only true can be written.</summary>
    public bool crashed
    {
        get => pcrashed;
        set
        {
            if (value && !pcrashed)
                Crash();
        }
    }

    /// <summary>
    /// Still what its pilot is in. An airplane that he has jumped from falls alone: its crash is neither his nor a death.
    /// </summary>
    private bool IsPilotsVehicle => !spawned || SmartFoxManager.GetEngineById(OwnerId) is not ParachuteMovement;

    public AirplaneExplosion[] airplaneExplosion => field ??= [.. FirePoints().Select(MakeFire)];

    public bool IsNetworkPlayerDead() => crashed;

    public void ForceCrash()
    {
        if (IsProxy)
            return;

        if (HasInputAuthority && IsPilotsVehicle)
            Battle.Hub?.ForceCrash();
        crashed = true;
    }

    /// <summary>Destroys the airplane, but leaves its pilot the time to bail out; one that he has left is no concern of his.</summary>
    public void KillButAllowJump()
    {
        if (IsProxy)
            return;

        if (HasInputAuthority && IsPilotsVehicle)
            Battle.Screen?.KillButAllowJump();
        crashed = true;
    }

    public void BeginSmoke() => ShowSmoke(true);

    public void StopSmoke() => ShowSmoke(false);

    public void StopExplode()
    {
        foreach (var fire in airplaneExplosion)
            fire.StopExplode();
        rotor = 0;
    }

    public void ContactBegan(in Contact contact)
    {
        if (!spawned || IsProxy || !IsUnderControl || (HasInputAuthority && Battlefield.Pilot is null))
            return;

        float speedSquared = contact.RelativeVelocity.LengthSquared();
        bool isHard = speedSquared > DeadlySpeedSquared, isAloft = height > AloftMetres && speedSquared > DeadlyAloftSpeedSquared;
        var other = contact.Other.Node;
        if (other.Layer == MyGameManager.layerTerrain)
        {
            if (wheelsenabled ? (isHard && !grounded) || isAloft : HasStateAuthority)
                ForceCrash();
        }
        else if ((isHard || isAloft) && !immuneToCrash && !IsHeavyBomber && !Battlefield.IsCarrier(other))
        {
            Log.Error($"Collision speed:{other.Tag} name:{other.Name} at speed^2:{speedSquared} height:{height}");
            ForceCrash();
        }
    }

    private void Crash()
    {
        nCrashed = pcrashed = true;
        if (HasInputAuthority && IsPilotsVehicle)
            Battle.Hub?.ForceCrash();
        hideMist();

        if (IsMultiplayer && !IsProxy)
        {
            if (userData is { } owner && IsPilotsVehicle)
                Battle.Controller?.Crash(owner);
            KickFromAllSeats(allowjump: false);
        }

        Explode();
    }

    /// <summary>A match shows the great crash fire, single player the small one.</summary>
    private void Explode()
    {
        bool isGreat = IsMultiplayer;
        if (isGreat ? airplaneExplosion[0].IsCrashExploded() : airplaneExplosion[0].IsExploded())
            return;

        fan?.SetActive(false);
        foreach (var fire in airplaneExplosion)
        {
            if (isGreat)
                fire.ExplodeCrash();
            else
                fire.ExplodeSmall();
        }

        StopEngineSound();
        if (isGreat)
            Sounds.Explosion.Volume = 0.5f;
        if (!Sounds.Explosion.IsPlaying)
            Battlefield.PlayEffect(Sounds.Explosion);
    }

    private void ShowSmoke(bool smoking)
    {
        if (airplaneExplosion[0].IsExploded())
            return;

        foreach (var fire in airplaneExplosion)
        {
            if (smoking)
                fire.BeginSmoke();
            else
                fire.StopSmoke();
        }
    }

    private Node[] FirePoints()
    {
        if (explosionsHolder.Length > 0)
            return explosionsHolder;
        if (explosionHolder is null)
            Log.Error("explosion holder not set!!!");
        return [explosionHolder ?? Node];
    }

    private AirplaneExplosion MakeFire(Node point)
    {
        // The pilot's own views switch the model off, but he should still see himself burn.
        if (HasInputAuthority && point != Node)
            point.SetParent(Node, keepWorldPose: false);
        return preAirplaneExplosion.Instantiate(point).Require<AirplaneExplosion>();
    }
}
