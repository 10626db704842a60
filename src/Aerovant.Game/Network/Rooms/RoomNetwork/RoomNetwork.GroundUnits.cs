namespace Aerovant.Game;

// Spawning people and ground vehicles.
public sealed partial class RoomNetwork
{
    private static readonly string[] PilotTemplates = ["preParachuter", "preParachuterWoman"];

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnParachuter(
        int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit);

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnFPS(
        int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit,
        bool fromStaticPlane, bool teleporting);

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnTank(
        int index, TankType tankType, string tankname, byte pilotindex, Vector3 pos, Quaternion rot, short initFires, short fires,
        float distance, float damage, float reload, float maneuver, float maxpower);

    private void HandleSpawnParachuter(
        int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit,
        RpcInfo info) =>
        Enqueue(new SpawnParachuterData(pilotindex, isOculus, pos, rot, initFires, fires, initHit, hit), info);

    private void HandleSpawnFPS(
        int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit,
        bool fromStaticPlane, bool teleporting, RpcInfo info) =>
        Enqueue(new SpawnFPSData(pilotindex, isOculus, pos, rot, initFires, fires, initHit, hit, fromStaticPlane, teleporting), info);

    private void SpawnParachuter(SpawnParachuterData data, RpcInfo info)
    {
        Log.Info("spawning parachuter");
        SpawnPerson(data, info.Source, CharacterType.Parachute, person =>
        {
            Body body = person.getRigidbody();
            (body.Mass, body.LinearDamping, body.AngularDamping) = (10, 2, 0.1f);
            if (SmartFoxManager.GetEngineById(info.Source.Value) is { } abandoned)
                person.IgnoreBetweenColliders(abandoned, ignore: true);
        });
    }

    private void SpawnFPS(SpawnFPSData data, RpcInfo info)
    {
        Log.Info($"spawning fps pos:{data.pos} rot:{data.rot.EulerAngles} coming from static plane:{data.fromStaticPlane}");
        SpawnPerson(data, info.Source, CharacterType.FPS,
            person => (person.comesFromStaticPlane, person.isTeleporting) = (data.fromStaticPlane, data.teleporting));
    }

    private void SpawnPerson(SpawnParachuterData data, PlayerId owner, CharacterType kind, Action<ParachuteMovement> finish)
    {
        Template? asked = Assets.Load<Template>(PilotTemplates.ElementAtOrDefault(data.pilotindex));
        if (TemplateOf<ParachuteMovement>(asked, $"pilot {data.pilotindex}") is not { } template)
            return;

        Runner.Spawn(template, data.pos, data.rot, owner, spawned =>
        {
            spawned.Node.Get<MyKCCController>()?.SetPositionAndRotation(data.pos, data.rot);
            SmartFoxManager.GetUserById(owner)?.TakeVehicle(kind);
            var person = spawned.Node.Require<ParachuteMovement>();
            (person.isFPS, person.isOculus) = (kind == CharacterType.FPS, data.isOculus);
            (person.initNumberOfFires, person.numberOfFires) = (data.initFires, data.fires);
            (person.initHitNumber, person.hitNumber) = (data.initHit, data.hit);
            finish(person);
        });
    }

    private void HandleSpawnTank(
        int index, TankType tankType, string tankname, byte pilotindex, Vector3 pos, Quaternion rot, short initFires, short fires,
        float distance, float damage, float reload, float maneuver, float maxpower, RpcInfo info)
    {
        Log.Info($"RPC_SpawnTank tankid:{index}");
        if (TemplateOf<TankEngineManager>(MyGameManager.Instance().LoadTankFromCache(tankname), tankname) is not { } template)
            return;

        Runner.Spawn(template, pos, rot, info.Source, spawned =>
        {
            SmartFoxManager.GetUserById(info.Source)?.TakeVehicle(CharacterType.Tank);
            var vehicle = spawned.Node.Require<TankEngineManager>();
            (vehicle.tankid, vehicle.tanktype) = (index, tankType);
            (vehicle.initNumberOfFires, vehicle.numberOfFires) = (initFires, fires);
            switch (tankType, vehicle)
            {
                case (TankType.Horse, HorseEngineManager horse):
                    horse.Pilot = pilotindex;
                    Issue(hits: 3, grenades: 100);
                    break;
                case (TankType.Bike, BikeEngineManager bike):
                    bike.Pilot = pilotindex;
                    Issue(hits: bike.isSideCar ? 7 : 2, grenades: 5);
                    break;
                default:
                    Issue(hits: 40, grenades: 0);
                    (vehicle.maxpower, vehicle.maneuver) = (maxpower, maneuver);
                    (vehicle.damage, vehicle.distance, vehicle.reload) = (damage, distance, reload);
                    break;
            }

            void Issue(float hits, sbyte grenades)
            {
                vehicle.hitNumber = vehicle.initHitNumber = hits;
                vehicle.numberOfBombs = vehicle.initNumberOfBombs = grenades;
            }
        });
    }
}
