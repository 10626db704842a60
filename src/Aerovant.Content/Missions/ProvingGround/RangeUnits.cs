/*
 * Puts land units and the field gun under a scene's root, wiring their colliders, markers and
 * control components. AddLandUnit sets a finished model on the ground, while AddFieldGun builds a
 * chain of nodes from gun to carriage to cradle to muzzle, so that aim passes down it. The gun
 * needs the shell template from RangeWeapons.Register, and its returned viewpoint goes on to
 * Observer.AddObserver.
 */
namespace Aerovant.Content;

/// <summary>The proving ground's land units and its field gun.</summary>
internal static class RangeUnits
{
    private const float TrunnionHeight = 1.1f;
    private const float MuzzleMetres = 2.3f;
    private const float RecoilMetres = 0.6f;
    private const float LightestCharge = 250;

    // Any lower, and a slow shell is still near enough to the ground to burst when it arms.
    private const float ElevationDegrees = 18;

    private static readonly Vector3 UnitSize = new(4, 3.5f, 7);

    public static void AddLandUnit(this Node root, string name, Node model, Vector2 place, bool isEnemy)
    {
        // A heading of 270 degrees faces down the X axis, so the convoy, which is strung out
        // towards greater X, is led by its first lorry.
        Node node = root.AddChild(name, Maps.Countryside.OnGround(place));
        (node.LocalEulerAngles, node.Tag, node.Layer) = (Vector3.Up * 270, BattleTags.Land, MyGameManager.layerEnemyNonPlayer);
        node.AddChild(model);
        // Raised by half its height, 1.75 m, so that the box stands on the ground and is not sunk
        // into it.
        node.Add(new BoxCollider { Center = Vector3.Up * UnitSize.Y / 2, Size = UnitSize, IsTrigger = true });
        node.Add(new Ctrl_LandUnit_FA
        {
            str_Name = name,
            targetType = TargetType.Land,
            signal_IsEnemy = isEnemy,
            marker = node.AddScreenMarker(screenFraction: 25).Captioned(),
        });
    }

    /// <returns>The gunner's viewpoint, which turns with the gun.</returns>
    public static Node AddFieldGun(this Node root, Vector3 place, Vector3 facing)
    {
        // Height is dropped from the direction to keep the gun level, so place and facing must
        // differ in X or Z.
        Node node = root.AddChild("Field gun", place);
        (node.LocalRotation, node.Tag) = (Quaternion.LookRotation((facing - place) with { Y = 0 }), BattleTags.Artillery);

        // The shell looks back along the barrel for this, to learn its charge.
        node.Add(new BoxCollider { Center = Vector3.Up * TrunnionHeight, Size = new Vector3(2) });

        Node carriage = node.AddChild(GroundModels.FieldGun(out Node barrel));
        Node cradle = carriage.AddChild("cradle", Vector3.Up * TrunnionHeight);
        // The barrel is part of the model and the muzzle hangs from the cradle, so both need the
        // same tilt or shells would leave at another angle than the barrel shows.
        barrel.LocalEulerAngles = cradle.LocalEulerAngles = Vector3.Left * ElevationDegrees;
        var gun = node.Add(new Ctrl_Artillery_FA
        {
            firePower = LightestCharge,
            point_Muzzle = cradle.AddChild("point_Muzzle", Vector3.Forward * MuzzleMetres),
            projectile_HE = Assets.Require<Template>(RangeWeapons.Shell),
            ar_H = carriage.Add<Rotator_FA>(),
            ar_V = cradle.Add<Rotator_FA>(),
            caption = root.AddGunnersCaption(),
        });
        // The holder point lies 0.6 m behind the cradle along its tilted axis, so recoil follows
        // the barrel's line.
        barrel.Add(new Ctrl_MainBarrel_FA
        {
            artillery = gun,
            pointMainBarrel = cradle,
            pointBarrelHolder = cradle.AddChild("pointBarrelHolder", Vector3.Back * RecoilMetres),
        });
        // Hung beside the cradle and not under it, so raising the barrel does not tip the view.
        return carriage.AddChild("view_Artillery", new Vector3(1.6f, 2.6f, -8));
    }
}
