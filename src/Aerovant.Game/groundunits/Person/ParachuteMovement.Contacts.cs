namespace Aerovant.Game;

// What the person touches: the ground under the canopy (a gun emplacement's sandbags too), vehicles that kill a parachuter,
// the train's locomotive, the seats that a soldier asks for and the decks that carry him.
public sealed partial class ParachuteMovement : IContactListener, ITriggerListener
{
    private const string Locomotive = "locomotiveFront";
    private const string ZeppelinGun = "zepWeapon";
    private const string FrontCabin = "Cabinfront";
    private const string CentreCabin = "Cabincenter";
    private const int VehicleLayer = MyGameManager.layerEnemy;
    private const float NearOriginMetres = 1;

    public void ContactBegan(in Contact contact) => CollidedEnter(contact.Other, null);

    /// <summary>A touch found by the physics, by the walking capsule, or by the probe after leaving a seat.</summary>
    public void CollidedEnter(Collider collider, Node? hitObject)
    {
        if (!spawned || destroyed || crashed || IsProxy || !collider.Exists())
            return;

        if (isFPS)
            TouchOnFoot(collider, hitObject ?? collider.Body?.Node);
        else
            TouchUnderCanopy(collider, hitObject);
    }

    public void TriggerEntered(Collider other)
    {
        if (!spawned || destroyed || crashed || IsProxy || !other.Exists() || Node.Position.Length() < NearOriginMetres)
            return;

        if (isFPS)
            TriggerOnFoot(other);
        else if (!ignoreCollision && Battlefield.IsEnemyLayer(other.Node.Layer) && !IsGunEmplacement(other)
                 && other.Body?.Node.Get<EngineManager>()?.getId() != getId())
            ForceCrash();
    }

    /// <summary>
    /// A gun that stands in its sandbags, on the ground or on a deck. It lies on the vehicles' layer only so that bullets and
    /// blasts find it; it moves no more than a roof does, and a man who floats down onto it lands there.
    /// </summary>
    private static bool IsGunEmplacement(Collider collider) =>
        (collider.Body?.Node ?? collider.Node).Get<TargetCollider>() is not null;

    /// <summary>Whether he rides on a carrier's deck, by the host's account when it is the host that asks.</summary>
    public bool IsAboardCarrier => carrierParented is LeftCarrierHolder or RightCarrierHolder;

    /// <summary>Rides on the carrier's deck.</summary>
    public void AttachToCarrier(Node carrier) =>
        carrierParented = carrier.Tag == "carrierLeft" ? LeftCarrierHolder : RightCarrierHolder;

    /// <summary>Rides in the zeppelin: set down in the gondola whose part he touched, or where he stands on anything else.</summary>
    public void AttachToZep(Collider collider)
    {
        if (carrierParented == ZeppelinHolder)
            return;

        carrierParented = ZeppelinHolder;
        Log.Error($"zep hit:{collider.Node.Name}");
        var zeppelin = MySpawner.Instance?.zeppelin;
        var cabin = collider.Node.Name switch
        {
            FrontCabin => zeppelin?.frontalHolder,
            CentreCabin => zeppelin?.centerHolder,
            _ => null,
        };
        if (!cabin.Exists())
            return;

        Node.Position = cabin.Position;
        kcc.SetPositionAndRotation(Node.LocalPosition, Node.LocalRotation);

        // A gondola has no room for a camera behind him: he looks out of his own eyes.
        if (HasInputAuthority && isFPS)
            Battle.Screen?.MoveCameraNear();
    }

    private void TouchOnFoot(Collider collider, Node? touched)
    {
        if (touched is null)
            return;

        if (touched.Name == Locomotive)
        {
            Log.Info("oncollisionenter with the locomotive");
            RunOverByTrain();
            return;
        }

        if (HasInputAuthority)
            (Battle.Hub?.movingCharacter.OrNull() as MovingCharacterFPS)?.CollidedEnter(collider, touched);
        if (lockedTo is null && !lockToPlace)
            AskForSeatOrDeck(collider, touched);
    }

    private void AskForSeatOrDeck(Collider collider, Node touched)
    {
        if (touched.Get<BomberMultiplayerMove>() is { } bomber)
            AskForBomberGun(bomber);
        else if (Battlefield.HasNamePrefix(touched, TargetCollider.NamePrefix) && touched.Get<TargetCollider>() is { } station)
            AskForStation(station);
        else if (touched.Tag == MovingCharacter.ZeppelinTag)
            AttachToZep(collider);
        else if (Battlefield.IsCarrier(touched))
            AttachToCarrier(touched);
        else if (touched.Layer == VehicleLayer)
            AskForVehicleSeat(touched.Get<EngineManager>());
    }

    /// <summary>A bomber of the bomber rooms: its first free gunner's place.</summary>
    private void AskForBomberGun(BomberMultiplayerMove bomber)
    {
        if (allowedToEnterTargets && !bomber.crashed && bomber.getMeAvailableSpot() is { } gun)
            LockIntoPlace(gun.carrierId);
    }

    private void AskForVehicleSeat(EngineManager? vehicle)
    {
        if (allowedToEnterTargets && carrierParented < 0 && vehicle is { } seated && !seated.IsNetworkPlayerDead()
            && seated.getId() != OwnerId && seated.IsSeatAvailable())
            LockIntoPlace(seated.getId() * NetworkAirplane.SeatsPerVehicle);
    }

    private void TouchUnderCanopy(Collider collider, Node? hitObject)
    {
        int layer = collider.Node.Layer;
        if (layer is MyGameManager.layerTerrain or MyGameManager.layerBuilding || IsGunEmplacement(collider))
        {
            LandOn(collider);
            return;
        }

        if (ignoreCollision || !Battlefield.IsEnemyLayer(layer))
            return;

        var touched = hitObject ?? collider.Body?.Node;
        if (touched is null || touched.Name is "playerPlane" or "playerFps" || collider.Body == Body)
            return;

        Log.Error($"parachuter touched {touched} body:{collider.Body} collider:{collider.Node} fps:{isFPS}");
        ForceCrash();
    }

    private void TriggerOnFoot(Collider other)
    {
        if (other.Node.Name == Locomotive)
        {
            RunOverByTrain();
            return;
        }

        if (lockedTo is not null || other.Node.Name == "colliderFlak")
            return;

        if (other.Node.Name == ZeppelinGun)
        {
            Log.Error($"trigger with zepweapon:{allowedToEnterTargets}");
            if (!allowedToEnterTargets)
                return;
            if (MySpawner.Instance?.zeppelin?.getMeAvailableSpot() is { } gun)
                LockIntoPlace(gun.carrierId);
            CollidedEnter(other, other.Node);
            return;
        }

        var body = other.Body?.Node;
        if (body?.Tag == MovingCharacter.ZeppelinTag)
            AttachToZep(other);
        else if (body is not null && Battlefield.IsCarrier(body))
            AttachToCarrier(body);
        else if (other.Node.Layer == VehicleLayer && allowedToEnterTargets)
            AskForVehicleSeat(other.Node.Parent?.Parent?.Get<EngineManager>());

        CollidedEnter(other, body ?? other.Node);
    }

    private void RunOverByTrain()
    {
        foreach (var collider in GetColliders())
            collider.Enabled = false;
        Body.UsesGravity = false;
        ForceCrash();
    }
}
