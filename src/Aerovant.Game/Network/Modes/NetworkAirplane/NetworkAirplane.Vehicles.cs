namespace Aerovant.Game;

// Seats and holders by their ids, and a few operations on the local player's vehicle.
public sealed partial class NetworkAirplane
{
    /// <summary>A seat's id is its owner's player id times this, plus its index.</summary>
    public const int SeatsPerVehicle = 100;

    private const int NoHolder = -1;

    /// <summary>The fixed holders of the scene by their negative ids: decks, the zeppelin and its gun seats.</summary>
    public static readonly Dictionary<int, Node> transformHolders = [];

    /// <summary>
    /// Files a holder under its id. Those of an ended scene go first: each one left there would keep its whole old world alive,
    /// and the holders of every mode played since with it.
    /// </summary>
    public static void FileHolder(int id, Node holder)
    {
        foreach (int ended in transformHolders.Where(entry => !entry.Value.Exists()).Select(entry => entry.Key).ToList())
            transformHolders.Remove(ended);
        transformHolders[id] = holder;
    }

    /// <summary>The node of a seat or holder; none, which is the scene's root, when it is not there to be used.</summary>
    public Node? SetCarrierTransformById(int id, bool checkIfWeCanSeat)
    {
        if (id < 0)
            return transformHolders.GetValueOrDefault(id).OrNull();

        EngineManager? vehicle = SmartFoxManager.GetEngineById(id / SeatsPerVehicle);
        bool hasSeats = vehicle is PropellerManager { staticplane: false } or BikeEngineManager;
        return hasSeats && !(checkIfWeCanSeat && vehicle!.crashed) ? vehicle!.GetTargetSettings(id % SeatsPerVehicle)?.Node : null;
    }

    public void InitWithoutRelocating()
    {
        Log.Info("InitWithoutRelocating");
        StepOffHolder();
    }

    public void RestartAirplane()
    {
        Log.Info("Restartairplane");
        StepOffHolder();
    }

    public void ReenterAirplane(Vector3 pos, Quaternion rot)
    {
        Log.Info($"Reenterairplane pos:{pos} rot:{rot.EulerAngles}");
        StepOffHolder();
        if (Battle.Screen?.airplayer is not { } selector)
            return;

        selector.RelocateManual(pos, rot);
        if (selector.attachedRb is not { } body)
            return;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.ResetInertia();
    }

    public Template? loadDefaultAirplane() => MyGameManager.Instance().fromAvionIdToGameObject(0);

    public Template? LoadPlane(int idavion)
    {
        if (MyGameManager.Instance().fromAvionIdToGameObject(idavion) is { } template)
            return template;
        Log.Info($"airplane not downloaded:{idavion}");
        return loadDefaultAirplane();
    }

    /// <summary>The player's chosen tank as a piece of scenery, for him to walk up to.</summary>
    public Node? InstantiateStaticTank(Vector3 pos, Quaternion rot, Node? parent)
    {
        if (MyGameManager.Instance().fromTankIdToGameObject(SmartFoxManager.tankIndex)?.Instantiate(pos, rot, parent) is not { } tank)
            return null;

        tank.Get<TankEngineManager>()?.isTankFromParachuteOrHangar = SmartFoxManager.tankIndex;
        tank.Get<Body>()?.IsKinematic = true;
        foreach (Collider collider in tank.GetAllInChildren<Collider>())
            (collider.Node.Layer, collider.Node.Tag) = (MyGameManager.layerEnemy, "enemy");
        return tank;
    }

    private void StepOffHolder()
    {
        if (movingAirplane.rotor is { spawned: true } vehicle)
            vehicle.carrierParented = NoHolder;
        Node? battleRoot = MyGameManager.Instance().realBaseGame;
        movingAirplane.Node.SetParent(battleRoot);
        Battle.Screen?.Node.SetParent(battleRoot);
    }
}
