namespace Aerovant.Game;

/// <summary>
/// A horse with its rider. The animal moves the horse's body; the host and the rider's own peer step it from the same
/// records, and the other peers follow the body. This file holds its answers and its skins; its tick has a file of its own.
/// </summary>
public partial class HorseEngineManager : RiderVehicle
{
    public const int BrownHorseId = 13;

    private static readonly Color PalominoTint = new(0.2627451f, 0.11372549f, 0.05490196f, 1);

    /// <summary>[0] takes the coat, [1] and [2] the palomino's mane and tail values.</summary>
    public Renderer[] materials = [];

    /// <summary>The rest of the coat, the legs, which wear what the body wears.</summary>
    public Renderer[] coatParts = [];

    private NetworkHorseInput horseInput;
    private RidingAnimal? panimal;
    private bool skinned;

    /// <summary>What the rider's look turns from.</summary>
    [Networked] public partial Quaternion cameraPivot { get; set; } = Quaternion.Identity;

    public RidingAnimal mAnimal => panimal ??= Node.Require<RidingAnimal>();

    public GunTrajectory HorseWeapon => RiderGun;

    protected override string Kind => "horse";

    // A finger's drag counts half, the mouse and the sticks in full.
    protected override (float Touch, float Other) LookShare => (0.5f, 1);

    public override bool isGrounded() => !controlReleased && mAnimal.Grounded;

    public override void SetEnemy(bool enemy)
    {
        Log.Info("setenemy horse");
        SetupRider(enemy, fromSetEnemy: true);
        base.SetEnemy(enemy);
    }

    /// <summary>A grenade from the saddle, thrown from the rider's own peer. A horse carries more than a round can use, uncounted.</summary>
    public override void DropGrenade(Vector3 pos, Vector3 linearVelocity, Vector3 angularVelocity, float impulse) =>
        ThrowGrenade(pos, linearVelocity, angularVelocity, impulse, counted: false);

    // A horse has no wheels, and falls without fire or noise.
    public override void EnableWheels()
    {
    }

    public override void ExplodeSmall() => stopEngineSound();

    public override void ExplodeCrash() => stopEngineSound();

    protected override void SetupRider() => SetupRider(enemy: false, fromSetEnemy: false);

    public void SetupRider(bool enemy, bool fromSetEnemy)
    {
        var figure = LoadRider(enemy, Pilot);
        var animal = mAnimal;
        animal.TeleportTo(Node);
        if (fromSetEnemy)
        {
            animal.UseCameraInput = false;
            if (HasStateAuthority)
            {
                animal.RB = getRigidbody();
                animal.SwitchOn(true);
            }
        }
        else
        {
            animal.RB = getRigidbody();
            animal.UseCameraInput = false;
            animal.SwitchOn(true);
        }

        animal.Initialize();
        MountAndArm(figure, animal.mountPoint ?? Node);
        HangFlagOnRider();
        if (IsProxy)
            MakeCollidersTriggers();
    }

    protected override void OnStart()
    {
        base.OnStart();
        SetSkin();
    }

    /// <summary>The brown horse, or the palomino. Each horse paints its own material, not one that every horse shares.</summary>
    private void SetSkin()
    {
        // A horse photographed alone on a lawn has no game around it to lend it a skin; it keeps its template's coat.
        if (skinned || materials.Length == 0 || !MyGameManager.HasInstance)
            return;

        skinned = true;
        if (getTankId() == BrownHorseId)
            SetBrownHorse();
        else
            SetPalominoHorse();
        foreach (var part in coatParts)
            part.SharedMaterial = materials[0].Material;
    }

    public void SetBrownHorse() =>
        materials[0].Material.SetTexture(Material.TextureKey, Services.LoadFromCache<Texture>("HorseBrown"));

    public void SetPalominoHorse()
    {
        materials[0].Material.SetTexture(Material.TextureKey, Services.LoadFromCache<Texture>("HorseAlbedo"));
        foreach (var hair in materials.Skip(1).Take(2))
        {
            var material = hair.Material;
            material.SetColor("_AlbedoTint", PalominoTint);
            material.SetFloat("_Cutoff", 0.42f);
            material.SetFloat("_NormalAmount", 0.33f);
            material.SetFloat("_AnisotropyFalloff", 115);
            material.SetFloat("_AnisotropyOffset", -0.35f);
        }
    }
}
