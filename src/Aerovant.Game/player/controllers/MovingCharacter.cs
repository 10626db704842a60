/*
 * Gives the airplane, the bike and the other vehicles one shape, so the HUD and the session can
 * ask about health, ammunition, fuel and place without knowing which one the player has. The
 * shared answers read straight from the engine behind rotor, while subclasses supply the input
 * record, the engine start, the ways to die and the ground test. Floor builds on that ground test,
 * and the airport questions build on Floor. The hub leads to the screen, the map and the network,
 * through which a carried flag or envelope is dropped.
 */
namespace Aerovant.Game;

/// <summary>Turns the player's input into one vehicle's record for each tick, and answers the session's questions about it.</summary>
public abstract partial class MovingCharacter(MovingAirplane hub, EngineManager vehicle) : Component
{
    public const string ZeppelinTag = "zeppelin";

    private const string AlliedRunway = "takeoff";
    private const string CentralRunway = "takeoffenemy";
    private const float OwnDotDepth = -2.2f;
    /// <summary>
    /// Reported while no vehicle has spawned, so a test such as hitNumber &lt;= 0 does not take a
    /// player who is still waiting for one as dead.
    /// </summary>
    private const float HitPointsBeforeSpawn = 10;

    public MovingAirplane movingAirplane { get; } = hub;

    public EngineManager rotor { get; } = vehicle;

    /// <summary>The next vehicle has been asked for; until it comes, no input is sent.</summary>
    public bool Spawning { get; set; }

    /// <summary>
    /// Both halves matter: the engine object may exist before its spawn is complete. Height and hit
    /// points fall back to fixed values when this is false, but fuel, fires and bombs read rotor
    /// directly, so check this first where the vehicle may be gone.
    /// </summary>
    public bool HasVehicle => rotor.Exists() && rotor.spawned;

    public virtual bool closeUp { get; set; }

    public virtual bool controlReleased { get; set; }

    public float height => HasVehicle ? rotor.height : 0;

    public float hitNumber { get => HasVehicle ? rotor.hitNumber : HitPointsBeforeSpawn; set => rotor.hitNumber = value; }

    public float initHitNumber => rotor.initHitNumber;

    public float fuel => rotor.fuel;

    public short numberOfFires => rotor.numberOfFires;

    public short initNumberOfFires => rotor.initNumberOfFires;

    public sbyte initNumberOfBombs { get => rotor.initNumberOfBombs; set => rotor.initNumberOfBombs = value; }

    public sbyte numberOfBombs
    {
        // The setter leaves early on an unchanged count, so the label is rewritten only when the
        // number differs. The label may be null, and the count is then stored without being shown.
        get => rotor.numberOfBombs;
        set
        {
            if (rotor.numberOfBombs == value)
                return;

            rotor.numberOfBombs = value;
            movingAirplane.bombText?.Text = $"{value}";
        }
    }

    protected SetScreen screen => movingAirplane.screenManager;

    /// <summary>What the vehicle stands on, when that is more than plain ground.</summary>
    protected Node? Floor => isAirplaneGrounded() ? rotor.currentlyObjectHit.OrNull() : null;

    private NetworkAirplane network => movingAirplane.network;

    public abstract void ReadInput(TickInput input);

    public abstract void InitializeCharacter();

    public abstract void StartEngine();

    public abstract void ForceDeath();

    public abstract void ForceCrash();

    public abstract bool IsDead();

    public abstract bool isAirplaneGrounded();

    public virtual void ReleaseControl() => controlReleased = true;

    /// <summary>Despite its name, true when the character can fire.</summary>
    public virtual bool IsOutOfAmmoOrNoWeapon() => numberOfFires > 0 && !IsDead();

    public virtual bool isGearAllowed() => false;

    public virtual bool isGearUp() => false;

    public virtual bool isAtCarrier(int id) => false;

    public bool isAtEnemyAirport() => Floor?.Name == CentralRunway;

    /// <summary>
    /// The arms are tried in order, and those for a game type come before the team's own runway. In
    /// AllvsAll both runways are friendly to either team; in BringDownZep a zeppelin is friendly,
    /// and a runway there still falls through to the team arms. With no Floor, in the air or on
    /// plain ground, none of the patterns match and the answer is false.
    /// </summary>
    public virtual bool isAtFriendAirport() => (SmartFoxManager.gameType, Floor) switch
    {
        (GameTypeEnum.BringDownZep or GameTypeEnum.ProtectZep, { Tag: ZeppelinTag }) => true,
        (GameTypeEnum.ProtectBomber or GameTypeEnum.ProtectBomberFast or GameTypeEnum.AtomicBomb, { } floor)
            when floor.Name.StartsWith("preAlliedBomber", StringComparison.Ordinal) => true,
        (GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert or GameTypeEnum.TeamAerovant, { Name: AlliedRunway or CentralRunway })
            => true,
        (_, { Name: AlliedRunway }) => SmartFoxManager.Team == 'a',
        (_, { Name: CentralRunway }) => SmartFoxManager.Team == 'b',
        _ => false,
    };

    public virtual void setMaxSpeed(float speed)
    {
    }

    public virtual void setReverse(bool reverse)
    {
    }

    /// <summary>Places the player's own dot. It outlives each HUD, so it is placed in the space of the HUD's root.</summary>
    public void SetPositionInMap(Vector3 pos, float yRotation)
    {
        // Locate gives null when it has no point for the position; the dot is then scaled to zero,
        // which hides it without deactivating it. The parent's offset is added because the point
        // is relative to the map while the dot is posed in the root's space. A heading of 0 turns
        // the dot by 180 degrees, and one of 90 turns it by 90.
        var (map, dot) = (movingAirplane.map, movingAirplane.dotInMap);
        var point = Minimap.Locate(pos, map);
        dot.LocalScale = point is null ? Vector3.Zero : Vector3.One;
        bool flies = rotor is PropellerManager;
        dot.FindChild(MovingAirplane.OwnDotInAirplane)?.SetActive(flies);
        dot.FindChild(MovingAirplane.OwnDotOnGround)?.SetActive(!flies);
        dot.SetLocalPose(
            new Vector3(point.GetValueOrDefault() + map.Parent!.LocalPosition.XY, OwnDotDepth),
            Quaternion.AngleAxis(180 - yRotation, Vector3.Forward));
    }

    public void DropFlag()
    {
        // Without the flag nothing is sent, so this may be called whenever a flight ends or
        // changes.
        if (!network.DoIHaveFlag())
            return;

        Log.Error("I have flag, dropping it");
        network.SendFlagDrop();
    }

    public void DropEnvelope()
    {
        if (!network.DoIHaveEnvelope())
            return;

        Log.Error("I have envelope, dropping it");
        network.SendEnvelopeDrop();
    }
}
