namespace Aerovant.Game;

/// <summary>
/// The person's figure: which of its motions plays, from what the person does, on every peer; and the small state machine of
/// walking, jumping, falling, landing, sitting, swimming and death that the figure's events drive.
/// </summary>
public sealed class AnimationController : Component
{
    public const string Idle = "idle";
    public const string WalkMotion = "walk";
    public const string SwimMotion = "swim";
    public const string ClimbMotion = "climb";
    public const string SitMotion = "sit";
    public const string DeathMotion = "death";
    public const string HangMotion = "hang";

    private const float WalkingSpeed = 0.4f;
    private const float ChestMetres = 1.1f;

    private static readonly Collider[] Around = new Collider[4];

    public CharacterState state = CharacterState.Falling;

    /// <summary>The on-foot controller, once the owner's hub has handed it over.</summary>
    public MovingCharacterFPS? controller;

    public bool grounded;

    /// <summary>The name of the jump's motion.</summary>
    public string Jump = "jump";

    public Node? toppart;

    public ParachuteMovement person = null!;

    private string? playing;
    private float lastStride;

    public enum CharacterState
    {
        Walking,
        Jumping,
        Falling,
        Landing,
        Death,
        SitDown,
        Swimming,
    }

    /// <summary>Sits the figure in a seat, or lets it stand again.</summary>
    public bool seated { get; set; }

    public MotionPlayer? Motions => field ??= Node.GetInChildren<MotionPlayer>(includeInactive: true);

    private bool IsGrounded => controller is { } onFoot ? onFoot.isAirplaneGrounded() : grounded;

    public void OnJump()
    {
        if (state == CharacterState.Death)
            return;

        state = CharacterState.Jumping;
        var clip = Motions?.Motions.FirstOrDefault(motion => motion.Name == Jump);
        CallLater(Fall, clip?.Seconds ?? 0);
    }

    public void Fall()
    {
        if (IsGrounded || state != CharacterState.Jumping)
            return;

        Log.Info("Falling");
        state = CharacterState.Falling;
    }

    public void OnLand()
    {
        if (state == CharacterState.Death)
            return;

        state = CharacterState.Landing;
        Log.Info("landed");
        state = CharacterState.Walking;
    }

    public void OnWater()
    {
        if (state != CharacterState.Death)
            state = CharacterState.Swimming;
    }

    public void OnSitDown()
    {
        if (state is not (CharacterState.Death or CharacterState.SitDown))
            state = CharacterState.SitDown;
    }

    public void OnDeath()
    {
    }

    protected override void OnUpdate()
    {
        if (!person.Exists() || !person.spawned || person.tooFar)
            return;

        FollowPerson();
        var wanted = ChooseMotion();
        if (wanted != playing && Motions?.Play(wanted) == true)
            playing = wanted;
        CountSteps();
    }

    private void FollowPerson()
    {
        if (person.crashed)
            return;
        if (seated)
            OnSitDown();
        else if (IsSwimming())
            OnWater();
        else if (state is CharacterState.Swimming or CharacterState.SitDown or CharacterState.Falling && person.Grounded)
            OnLand();
    }

    private string ChooseMotion()
    {
        if (person.crashed)
            return DeathMotion;
        if (seated)
            return SitMotion;
        if (!person.isFPS)
            return person.releaseParachute ? Idle : HangMotion;
        if (IsClimbing())
            return ClimbMotion;
        if (state == CharacterState.Swimming)
            return SwimMotion;

        var velocity = person.getRigidbody().Velocity with { Y = 0 };
        return velocity.Length() > WalkingSpeed ? WalkMotion : Idle;
    }

    /// <summary>Two steps to each stride of the walk.</summary>
    private void CountSteps()
    {
        if (playing != WalkMotion || Motions?.Current is not { } walk)
            return;

        float stride = (float)(Clock.Time / walk.Seconds % 1);
        if ((stride < 0.5f) != (lastStride < 0.5f))
            person.PlayStepSound();
        lastStride = stride;
    }

    private bool IsSwimming() => person.isSwimming
        || (person.isFPS && Physics.OverlapSphere(Node.Position + Node.Up * ChestMetres, 0.05f, Around,
            1 << MyGameManager.layerWater) > 0 && !person.Grounded);

    // Another player's climber is held by the same reach of the rungs as his own game holds him by.
    private bool IsClimbing() => person.onLadder.Exists()
        || (person.IsProxy && !person.Grounded && person.kcc.LadderWithinReach() is not null);
}
