namespace Aerovant.Game;

// Spawning airplanes, and the bombs, rockets and shells that weapons hold ready.
public sealed partial class RoomNetwork
{
    /// <summary>The shells or grenades that a vehicle's weapon may hold ready: the one it waits with, and the next.</summary>
    private const int MostSpareShells = 2;

    /// <summary>How far a re-entered airplane may stand from the one that its pilot left, on the host.</summary>
    private const float ReenterReachMetres = 10;

    /// <summary>
    /// How far the pilot's soldier may stand off the body of his waiting airplane when he climbs back in. His game takes him
    /// in when he walks into it, touching it; this is the give for the moment between his touch and the host's view of him.
    /// </summary>
    private const float WalkUpMarginMetres = 2;

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnAirplane(
        Vector3 pos, Quaternion rot, int avion, string avionname, bool isOculus, bool displayScreenJoystick, float maxturningangle,
        int pilot, int paintid, SpawnType spawntype, byte team, sbyte maxBombs, sbyte initBombs, sbyte bombs, short initFires,
        short fires, float fuel, short maxspeed, float initHit, float hit, float maneuver, short addpower, float fuelconsumption,
        float gravity, short maxfuel);

    [Rpc(From.StateAuthority, To.StateAuthority)]
    public partial void RPC_SpawnAtomicBomb(PlayerId input, NetObject? id, Vector3 pos, Quaternion rot, int holderIndex);

    [Rpc(From.StateAuthority, To.StateAuthority)]
    public partial void RPC_SpawnBombOrRocket(PlayerId input, NetObject? id, bool isBomb, Vector3 pos, Quaternion rot, int holderIndex);

    [Rpc(From.StateAuthority, To.StateAuthority)]
    public partial void RPC_SpawnFlakBomb(PlayerId inputauth, int targetsetting);

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnGrenade();

    [Rpc(From.Anyone, To.StateAuthority)]
    public partial void RPC_SpawnTankBomb();

    private static void SeatPilot(PlayerId pilot)
    {
        if (SmartFoxManager.GetUserById(pilot) is not { } record)
        {
            Log.Error($"userdata IS null for id:{pilot}");
            return;
        }

        // He may have spent some in the hangar since he joined.
        if (!record.NotInHangar && SmartFoxManager.IsMultiplayerAndConnected)
            record.FetchSavings();
        record.TakeVehicle(CharacterType.Plane);
    }

    private static void Equip(PropellerManager airplane, SpawnAirplaneRecord data, int spawnPoint)
    {
        Log.Info($"initing with {data.spawntype} bomb will be:{data.bombs} fuel will be:{data.fuel}");
        (airplane.isOculus, airplane.displayScreenJoystick) = (data.isOculus, data.displayScreenJoystick);
        (airplane.spawnPoint, airplane.spawnRot, airplane.currentSpawnPoint) = (data.pos, data.rot, spawnPoint);
        (airplane.spawntype, airplane.Pilot, airplane.textureId) = (data.spawntype, data.pilot, data.paintid);
        (airplane.maxfuel, airplane.maxspeed, airplane.maxturningangle) = (data.maxfuel, data.maxspeed, data.maxturningangle);
        (airplane.gravity, airplane.fuelconsumption) = (data.gravity, data.fuelconsumption);
        (airplane.addpower, airplane.maneuver, airplane.maxBombs) = (data.addpower, data.maneuver, data.maxBombs);
        (airplane.initNumberOfBombs, airplane.initNumberOfFires) = (data.initBombs, data.initFires);
        (airplane.numberOfBombs, airplane.numberOfFires, airplane.fuel) = (data.bombs, data.fires, data.fuel);
        (airplane.initHitNumber, airplane.hitNumber) = (data.initHit, data.hit);
    }

    private void HandleSpawnAirplane(
        Vector3 pos, Quaternion rot, int avion, string avionname, bool isOculus, bool displayScreenJoystick, float maxturningangle,
        int pilot, int paintid, SpawnType spawntype, byte team, sbyte maxBombs, sbyte initBombs, sbyte bombs, short initFires,
        short fires, float fuel, short maxspeed, float initHit, float hit, float maneuver, short addpower, float fuelconsumption,
        float gravity, short maxfuel, RpcInfo info) =>
        Enqueue(new SpawnAirplaneRecord(
            pos: pos,
            rot: rot,
            avion: avion,
            avionname: avionname,
            isOculus: isOculus,
            displayScreenJoystick: displayScreenJoystick,
            maxturningangle: maxturningangle,
            pilot: pilot,
            paintid: paintid,
            spawntype: spawntype,
            team: team,
            maxBombs: maxBombs,
            initBombs: initBombs,
            bombs: bombs,
            initFires: initFires,
            fires: fires,
            fuel: fuel,
            maxspeed: maxspeed,
            initHit: initHit,
            hit: hit,
            maneuver: maneuver,
            addpower: addpower,
            fuelconsumption: fuelconsumption,
            gravity: gravity,
            maxfuel: maxfuel), info);

    /// <summary>
    /// A player's own request in practice is his to make. In a room the host spawns from what the service says that the
    /// pilot owns, which it asks for when it does not hold his airplane yet, once nothing else of his is under way.
    /// </summary>
    private void SpawnAirplane(SpawnAirplaneRecord data, RpcInfo info)
    {
        if (info.IsFromHost || !SmartFoxManager.IsMultiplayerAndConnected)
        {
            SpawnAirplane(data, info, owned: null);
            return;
        }

        InTurn(info.Source, $"airplane {data.avion}", () => WeighAirplane(data, info));
    }

    private void WeighAirplane(SpawnAirplaneRecord data, RpcInfo info)
    {
        if (SmartFoxManager.GetUserById(info.Source) is not { } pilot)
        {
            RefuseAirplane(info.Source, "he is unknown");
            return;
        }

        rides.Weigh(
            Runner,
            info.Source,
            pilot,
            owned =>
            {
                if (owned is null)
                    RefuseAirplane(info.Source, "the service did not say what he owns");
                else
                    Enqueue(new OwnedHangarReply(data, owned), info);
            },
            lacks: owned => owned.Airplane(data.avion) is null);
    }

    private void RefuseAirplane(PlayerId player, string why)
    {
        Log.Warning($"refusing an airplane to player {player}: {why}");
        rides.Drop(player);
        TellRefused(player);
    }

    private void SpawnAirplane(SpawnAirplaneRecord data, RpcInfo info, Holdings? owned)
    {
        // A pilot flies for the side he joined, whatever his request says: it decides his field and his role.
        if (SmartFoxManager.GetUserById(info.Source) is { } pilot)
            data = data with { team = pilot.Team };

        SpawnAirplaneRecord? parked = null;
        if (owned is not null && data.spawntype == SpawnType.Reenter
            && (parked = ParkedAirplane(info.Source, data.pos, owned)) is null)
        {
            RefuseAirplane(info.Source, $"he has left no airplane standing at {data.pos}");
            return;
        }

        if (parked is not null && !WalksUpTo(info.Source, parked.pos))
        {
            RefuseAirplane(info.Source, $"he is not on foot beside the airplane that he left at {parked.pos}");
            return;
        }

        int spawnPoint = 0;
        if (data.spawntype != SpawnType.Reenter && Battle.Screen is { } screen)
        {
            screen.airplayer.GetAirplanePos(data.avion, data.team != Teams.A, out spawnPoint, out Vector3 pos, out Quaternion rot);
            data = data with { pos = pos, rot = rot };
        }

        (int? issued, float bomberLife) = (null, BomberLifeMax);
        if (owned is not null && parked is null && gameType == GameTypeEnum.BringDownBomberFast
            && !TryFastBomberRole(data.team, info.Source, out issued, out bomberLife))
        {
            RefuseAirplane(info.Source, "he still flies his heavy bomber, and the room has but one");
            return;
        }

        var room = new AirplaneRoom(gameType, IsWW1Game, issued, BomberLifeMax, bomberLife);
        SpawnAirplaneRecord? granted = owned is null ? data : OwnedAirplane.Grant(data, owned, room, parked);
        if (granted is null)
        {
            RefuseAirplane(info.Source, $"he owns no airplane {issued ?? data.avion} that he may fly in this room");
            return;
        }

        data = granted;
        Log.Info($"going to spawn airplane index:{data.avion} name:{data.avionname} with inputauthority:{info.Source} {data}");
        Template? asked = MyGameManager.Instance().LoadAirplaneFromCache(data.avion, data.avionname);
        if (TemplateOf<PropellerManager>(asked, data.avionname) is not { } template)
        {
            rides.Drop(info.Source);
            return;
        }

        if (issued == SmartFoxManager.BOMBER_LANCASTER_AVION_ID)
        {
            Log.Error("should be spawning lancaster");
            (bomberUser, fastBomberLife) = (info.Source.Value, data.hit);
        }

        rides.Replace(Runner, info.Source, withPerson: false);
        Runner.Spawn(template, data.pos, data.rot, info.Source, spawned =>
        {
            SeatPilot(info.Source);
            Equip(spawned.Node.Require<PropellerManager>(), data, spawnPoint);
        });
    }

    /// <summary>The heavy bomber's hit points at its spawn in this room's mode.</summary>
    private float BomberLifeMax => gameType == GameTypeEnum.AtomicBomb ? atomicBomberLifeMax : fastBomberLifeMax;

    /// <summary>
    /// The airplane that a pilot left standing where he asks to climb back in, as it stands: its type, its paint, its figures,
    /// and what it still holds. One that he still sits in is not left: only once a newer ride of his has replaced it. One
    /// shot down where it stood waits for nobody.
    /// </summary>
    private static SpawnAirplaneRecord? ParkedAirplane(PlayerId pilot, Vector3 at, Holdings owned) =>
        Whereabouts.Nearest(pilot, at, Ride.Airplane) is { Thing: { IgnoresInput: true } thing } seen
        && seen.IsBeside(at, ReenterReachMetres, 0)
        && thing.Node.Get<PropellerManager>() is { crashed: false, hitNumber: > 0 } airplane
        && owned.Row(airplane.avionid) is { } row
            ? new SpawnAirplaneRecord(
                airplane.Node.Position, airplane.Node.Rotation, airplane.avionid, row.package, airplane.isOculus,
                airplane.displayScreenJoystick, airplane.maxturningangle, airplane.Pilot, airplane.textureId, SpawnType.Reenter,
                team: 0, airplane.maxBombs, airplane.initNumberOfBombs, airplane.numberOfBombs, airplane.initNumberOfFires,
                airplane.numberOfFires, airplane.fuel, airplane.maxspeed, airplane.initHitNumber, airplane.hitNumber,
                airplane.maneuver, airplane.addpower, airplane.fuelconsumption, airplane.gravity, airplane.maxfuel)
            : null;

    /// <summary>
    /// Whether the host sees the pilot, on foot in the person that he rides now, touching the airplane that waits for him at
    /// that point: his game puts him back in it only once his soldier walks into it.
    /// </summary>
    private static bool WalksUpTo(PlayerId pilot, Vector3 airplaneAt) =>
        Whereabouts.Nearest(pilot, airplaneAt, Ride.Airplane) is { Thing: not null } airplane
        && Whereabouts.Of(pilot).Any(seen => seen is { Ride: Ride.OnFoot, Thing: { IsValid: true, IgnoresInput: false } }
            && seen.IsBeside(airplane.Position, airplane.Reach + WalkUpMarginMetres, LagSeconds));

    /// <summary>
    /// Which airplane the fast raid hands a pilot, whatever he asked for: team B hunts in rocket fighters, the first of the
    /// others flies the room's one heavy bomber, and the rest escort it in their own (none is handed them). The bomber's
    /// life is the room's: a new bomber comes at full life only once the last is lost; one that takes the place of a bomber
    /// that he has left standing, or falling without him, has what that one had left. False while he still flies his bomber:
    /// a new request of his gets him neither a second one nor a fresh life.
    /// </summary>
    private bool TryFastBomberRole(byte team, PlayerId player, out int? issued, out float life)
    {
        Log.Error("so we are in a bomber fast mission");
        (issued, life) = (null, fastBomberLifeMax);
        if (team == Teams.B)
        {
            issued = SmartFoxManager.KOMET_AVION_ID;
            return true;
        }

        Log.Error($"i am on team A and i should be picking the lancaster:{bomberUser} playerid:{player}");
        // A pilot who has left the room flies the bomber no more: the next of his side takes it over.
        if (bomberUser != PlayerIds.Nobody && bomberUser != player.Value && SmartFoxManager.GetUserById(bomberUser) is not null)
            return true;

        PropellerManager? bomber = HeavyBomberOf(player);
        if (bomber is { NetObject.IgnoresInput: false })
            return false;

        (issued, life) = (SmartFoxManager.BOMBER_LANCASTER_AVION_ID, bomber?.hitNumber ?? fastBomberLifeMax);
        return true;
    }

    /// <summary>
    /// The player's heavy bomber while it is not lost: flown, left standing or falling without him. One shot down is lost
    /// also before it is wrecked: the kill falls on its pilot's ride, which is his person once he has walked away from it.
    /// </summary>
    private PropellerManager? HeavyBomberOf(PlayerId player) => Runner.Objects
        .Where(thing => thing.InputAuthority == player)
        .Select(thing => thing.Node.Get<PropellerManager>())
        .FirstOrDefault(airplane =>
            airplane is { IsSpawned: true, crashed: false, hitNumber: > 0, avionid: SmartFoxManager.BOMBER_LANCASTER_AVION_ID });

    private void HandleSpawnAtomicBomb(PlayerId input, NetObject? id, Vector3 pos, Quaternion rot, int holderIndex, RpcInfo info) =>
        Enqueue(new SpawnAtomicBombRecord(input, id, pos, rot, holderIndex), info);

    private void HandleSpawnBombOrRocket(
        PlayerId input, NetObject? id, bool isBomb, Vector3 pos, Quaternion rot, int holderIndex, RpcInfo info) =>
        Enqueue(new SpawnBombOrRocketRecord(input, id, isBomb, pos, rot, holderIndex), info);

    private void SpawnBombOrRocket(SpawnBombOrRocketRecord data)
    {
        Log.Info($"requested to create bomb or rocket for index:{data.holderIndex}");
        HangOnRack(data.isBomb ? "airplaneBomb" : "preRocket", data);
    }

    private void SpawnAtomicBomb(SpawnAtomicBombRecord data)
    {
        Log.Info($"requested to atomic bomb for index:{data.holderIndex}");
        HangOnRack("atomicBomb", new SpawnBombOrRocketRecord(data.input, data.id, isBomb: true, data.pos, data.rot, data.holderIndex));
    }

    private void HangOnRack(string templateName, SpawnBombOrRocketRecord data)
    {
        if (data.id is not { IsValid: true } airplane)
            return;

        Runner.Spawn(Assets.Require<Template>(templateName), data.pos, data.rot, data.input, spawned =>
        {
            if (spawned.Node.Get<BombTrajectory>() is { } bomb)
                (bomb.playerId, bomb.OwnerPlane, bomb.bombIndex) = (data.input.Value, airplane, data.holderIndex);
            else if (spawned.Node.Get<RocketTrajectory>() is { } rocket)
                (rocket.playerId, rocket.OwnerPlane, rocket.bombIndex) = (data.input.Value, airplane, data.holderIndex);
        });
    }

    private void HandleSpawnFlakBomb(PlayerId inputauth, int targetsetting)
    {
        Log.Info($"requested to create airplane flak by:{inputauth}");
        SpawnSpareShell("preFlakBullet", inputauth, spawned =>
        {
            var shell = spawned.Node.Require<FlakBombTrajectory>();
            (shell.playerId, shell.fromTargetSetting) = (inputauth.Value, targetsetting);
        });
    }

    // A vehicle's weapon asks for its next shell or grenade as it fires one, so it never needs more than two ready at once.
    private bool AllowSpawnGrenade(RpcInfo info) => MayLoad(info.Source, grenade: true);

    private bool AllowSpawnTankBomb(RpcInfo info) => MayLoad(info.Source, grenade: false);

    /// <summary>A tank loads shells, a horse or a motorbike grenades, and only its own rider asks for them.</summary>
    private bool MayLoad(PlayerId player, bool grenade) =>
        SmartFoxManager.GetEngineById(player.Value) is TankEngineManager vehicle && (vehicle.tanktype != TankType.Tank) == grenade
        && Runner.Objects.Count(each => each.InputAuthority == player
            && each.Node.Get<TankBombTrajectory>() is { bombEnabled: false } spare && spare.isGrenade == grenade) < MostSpareShells;

    private void HandleSpawnGrenade(RpcInfo info)
    {
        Log.Info("requested to create grenade");
        SpawnSpareShell("preGrenade", info.Source);
    }

    private void HandleSpawnTankBomb(RpcInfo info)
    {
        Log.Info("requested to create tank bomb");
        SpawnSpareShell("preTankBullet", info.Source);
    }

    /// <summary>A shell waits far out of sight until its weapon fires it.</summary>
    private void SpawnSpareShell(string templateName, PlayerId owner, Action<NetObject>? fill = null)
    {
        if (TemplateOf<NetBehaviour>(Assets.Load<Template>(templateName), templateName) is { } template)
            Runner.Spawn(template, Vector3.One * Rng.Range(-200f, -100f), Quaternion.Identity, owner, fill);
    }
}
