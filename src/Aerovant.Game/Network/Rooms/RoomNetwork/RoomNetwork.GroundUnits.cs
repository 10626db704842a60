namespace Aerovant.Game;

// Spawning people and ground vehicles. In a served room the host decides them: the room's own settings say whether there
// are any, what the service says the player owns gives the kind, its upgrades, its health and its rounds, and where the
// host saw him gives the place. His request only chooses among those, and one that asks for anything else is refused and
// logged.
public sealed partial class RoomNetwork
{
    /// <summary>Where the medic starts out on foot, by his side's field.</summary>
    public static readonly Vector3 MedicStart = new(-513.13025f, 91.28f, -3710.7524f);

    /// <summary>How far beyond the body of what the host saw him in a player's new person or vehicle may stand.</summary>
    private const float BesideMetres = 6;

    /// <summary>How far a tank is let down onto the ground, above the point where its driver stood.</summary>
    private const float TankDropMetres = 3.5f;

    /// <summary>How far above a point where a ground vehicle is asked for the host looks down for a deck under it.</summary>
    private const float ShipProbeMetres = 5;

    /// <summary>How long the player's game may run ahead of or behind the host's view of what he rides.</summary>
    private const float LagSeconds = 0.5f;

    /// <summary>How soon after leaving a vehicle's seat a gunner's game asks for his parachute.</summary>
    private const float SeatJumpSeconds = 2;

    /// <summary>
    /// How fast an airplane may still roll on the ground or drift on the water while its pilot climbs out; one that flies
    /// is faster, and its pilot leaves it only under his parachute.
    /// </summary>
    private const float ClimbOutMetresPerSecond = 15;

    private const short UnlimitedShells = 10000;
    private const float PersonHitPoints = 1;
    private const int TankHits = 40, HorseHits = 3, SideCarHits = 7, SoloBikeHits = 2;
    private const sbyte TankGrenades = 0, HorseGrenades = 100, BikeGrenades = 5;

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

    /// <summary>A ground vehicle as the host spawns it.</summary>
    private sealed record GroundVehicle(
        int Id, TankType Kind, string Template, byte Pilot, Vector3 Pos, Quaternion Rot, short InitShells, short Shells,
        float Distance, float Damage, float Reload, float Maneuver, float MaxPower);

    /// <summary>
    /// In a served room every spawn is the host's decision. In practice the player's own game is the host, and its word is
    /// its own.
    /// </summary>
    private bool DecidesSpawns => Runner.IsServer && SmartFoxManager.IsMultiplayerAndConnected;

    /// <summary>A person or a vehicle stands up: it turns as its player asks, and only about the upright.</summary>
    private static Quaternion Upright(Quaternion asked)
    {
        float yaw = asked.EulerAngles.Y;
        return float.IsFinite(yaw) ? Quaternion.Euler(0, yaw, 0) : Quaternion.Identity;
    }

    private void HandleSpawnParachuter(
        int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit,
        RpcInfo info) =>
        Enqueue(new SpawnParachuterData(pilotindex, isOculus, pos, rot, initFires, fires, initHit, hit), info);

    private void HandleSpawnFPS(
        int pilotindex, bool isOculus, Vector3 pos, Quaternion rot, short initFires, short fires, float initHit, float hit,
        bool fromStaticPlane, bool teleporting, RpcInfo info) =>
        Enqueue(
            new SpawnFPSData(pilotindex, isOculus, pos, rot, initFires, fires, initHit, hit, fromStaticPlane, teleporting), info);

    private void SpawnParachuter(SpawnParachuterData data, RpcInfo info) => DecidePerson(data, info, decided =>
    {
        Log.Info("spawning parachuter");
        SpawnPerson(decided, info.Source, CharacterType.Parachute, person =>
        {
            Body body = person.getRigidbody();
            (body.Mass, body.LinearDamping, body.AngularDamping) = (10, 2, 0.1f);
            if (SmartFoxManager.GetEngineById(info.Source.Value) is { } abandoned)
                person.IgnoreBetweenColliders(abandoned, ignore: true);
        });
    });

    private void SpawnFPS(SpawnFPSData data, RpcInfo info) => DecidePerson(data, info, decided =>
    {
        var soldier = (SpawnFPSData)decided;
        Log.Info($"spawning fps pos:{soldier.pos} rot:{soldier.rot.EulerAngles} from static plane:{soldier.fromStaticPlane}");
        SpawnPerson(soldier, info.Source, CharacterType.FPS,
            person => (person.comesFromStaticPlane, person.isTeleporting) = (soldier.fromStaticPlane, soldier.teleporting));
    });

    /// <summary>
    /// A person stands up beside the airplane, canopy, seat or vehicle that the host sees him in, or at his side's start if he
    /// is the medic, with the health of a person and the rounds of the pistol that the service says he owns. Only a pilot
    /// who owns a parachute has one, but for a gunner who jumps from a vehicle's seat: his game gives him one all the same.
    /// </summary>
    private void DecidePerson(SpawnParachuterData data, RpcInfo info, Action<SpawnParachuterData> spawn)
    {
        if (!DecidesSpawns || info.IsFromHost)
        {
            spawn(data);
            return;
        }

        string kind = data is SpawnFPSData ? "a soldier" : "a parachuter";
        InTurn(info.Source, kind, () => DecideOwnPerson(data, info.Source, kind, spawn));
    }

    private void DecideOwnPerson(SpawnParachuterData data, PlayerId player, string kind, Action<SpawnParachuterData> spawn)
    {
        if (SmartFoxManager.GetUserById(player) is not { } record)
        {
            Refuse(player, "a person for a player who has no record");
            return;
        }

        if (!IsBesideHim(player, data.pos, BesideMetres) && !IsMedicAtStart(player, data.pos))
        {
            Refuse(player, $"{kind} at {data.pos}, where the host does not see him");
            return;
        }

        if (WhyNoPerson(data, player, record) is { } why)
        {
            Refuse(player, $"{kind} at {data.pos}: {why}");
            return;
        }

        rides.Weigh(Runner, player, record, holdings =>
        {
            if (holdings is null)
            {
                Refuse(player, $"{kind}: the service did not say what he owns");
                return;
            }

            if (data is not SpawnFPSData && holdings.Pilot is not { parachute: not 0 } && !HasJumpedFromSeat(player))
            {
                Refuse(player, $"{kind}, who owns no parachute", NeedParachute);
                return;
            }

            if (!IsSpawned || SmartFoxManager.GetUserById(player) is null)
            {
                rides.Drop(player);
                return;
            }

            short full = holdings.PistolRounds;
            SpawnParachuterData decided = data with
            {
                pilotindex = data.pilotindex is >= 0 and < 2 ? data.pilotindex : 0,
                rot = Upright(data.rot),
                initFires = full,
                fires = Math.Clamp(data.fires, (short)0, full),
                initHit = PersonHitPoints,
                hit = PersonHitPoints,
            };
            if (decided is SpawnFPSData soldier)
                decided = soldier with { teleporting = soldier.teleporting && CrewsRoomBomber(record) };
            spawn(decided);
        }, lacks: holdings => data is not SpawnFPSData && holdings.Pilot is not { parachute: not 0 });
    }

    /// <summary>
    /// Why his own game would make no such person here, if it would not. A pilot has one person, who leaves the ride that
    /// the host sees him in now: he bails out of the airplane that he is in, or a gunner jumps from a vehicle's seat that he
    /// has just left. A soldier climbs out of his airplane in any room, once it stands on the ground or the water; he walks
    /// on from where his canopy came down only where the room has ground vehicles, or aboard the zeppelin; the medic starts
    /// at his side's field; and the crew of the room's bomber are sent from beside their airplanes to its guns, wherever
    /// those airplanes are. A soldier who stands on his feet, or mans a gun, is given no other.
    /// </summary>
    private string? WhyNoPerson(SpawnParachuterData data, PlayerId player, UserData record)
    {
        Sighting? now = Whereabouts.Current(player);
        bool IsFrom(Ride ride) => now is { } seen && seen.Ride == ride && seen.IsBeside(data.pos, BesideMetres, LagSeconds);

        if (data is not SpawnFPSData soldier)
        {
            return IsFrom(Ride.Airplane) || HasJumpedFromSeat(player)
                ? null
                : "only an airplane or a vehicle's seat is bailed out of, and only the one that he is in";
        }

        if (now?.Ride is Ride.OnFoot or Ride.Seat)
            return "he has a person on his feet already, and a pilot has but one";
        if (IsMedicAtStart(player, data.pos) && now?.Ride == Ride.Airplane)
            return null;
        if (IsFrom(Ride.Airplane))
        {
            return now!.Value.Speed <= ClimbOutMetresPerSecond || (soldier.teleporting && CrewsRoomBomber(record))
                ? null
                : "nobody climbs out of an airplane that flies";
        }

        if (!IsFrom(Ride.Canopy))
            return "a soldier only climbs out of the airplane that he is in or walks on from his canopy";
        return tankEnabled || HasLandedOnZeppelin(player) ? null : "this room has no ground to walk on from a canopy";
    }

    /// <summary>Whether his canopy came down on the zeppelin, whose gondolas he walks in whatever the room's ground.</summary>
    private static bool HasLandedOnZeppelin(PlayerId player) =>
        SmartFoxManager.GetEngineById(player.Value) is ParachuteMovement { isFPS: false } canopy
        && canopy.carrierParented == ZeppelinMultiplayerMove.HolderId;

    /// <summary>Whether the host has just seen his person leave a vehicle's gun seat.</summary>
    private bool HasJumpedFromSeat(PlayerId player) =>
        SmartFoxManager.GetEngineById(player.Value) is ParachuteMovement person
        && (Runner.Tick - person.leftVehicleSeatTick) * Runner.DeltaTime <= SeatJumpSeconds;

    /// <summary>Only his side's crew in a room with a heavy bomber are sent from beside their airplanes to its guns.</summary>
    private bool CrewsRoomBomber(UserData record) =>
        gameType is GameTypeEnum.ProtectBomberFast or GameTypeEnum.BringDownBomberFast && record.Team == Teams.A
        && bomberUser != PlayerIds.Nobody && bomberUser != record.PlayerId;

    private bool IsMedicAtStart(PlayerId player, Vector3 point) =>
        gameType == GameTypeEnum.SafeMedic && medicu == player.Value && Vector3.Distance(point, MedicStart) <= BesideMetres;

    /// <summary>Whether a point lies beside something that the host has lately seen the player in, of these rides if given.</summary>
    private static bool IsBesideHim(PlayerId player, Vector3 point, float metres, params ReadOnlySpan<Ride> rides) =>
        Whereabouts.Nearest(player, point, rides) is { } seen && seen.IsBeside(point, metres, LagSeconds);

    private void SpawnPerson(SpawnParachuterData data, PlayerId owner, CharacterType kind, Action<ParachuteMovement> finish)
    {
        Template? asked = Assets.Load<Template>(PilotTemplates.ElementAtOrDefault(data.pilotindex));
        if (TemplateOf<ParachuteMovement>(asked, $"pilot {data.pilotindex}") is not { } template)
        {
            rides.Drop(owner);
            return;
        }

        rides.Replace(Runner, owner, withPerson: true);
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
        if (!DecidesSpawns || info.IsFromHost)
        {
            var asked = new GroundVehicle(
                index, tankType, tankname, pilotindex, pos, rot, initFires, fires, distance, damage, reload, maneuver, maxpower);
            SpawnGroundVehicle(asked, info.Source);
            return;
        }

        InTurn(info.Source, $"ground vehicle {index}", () => DecideGroundVehicle(index, pilotindex, pos, rot, info.Source));
    }

    /// <summary>
    /// A ground vehicle in a room that has them, that the service says he owns, of the room's era, beside his soldier or at
    /// his field.
    /// </summary>
    private void DecideGroundVehicle(int index, byte pilotindex, Vector3 pos, Quaternion rot, PlayerId player)
    {
        if (!tankEnabled)
        {
            Refuse(player, $"ground vehicle {index}, in a room without ground vehicles");
            return;
        }

        if (SmartFoxManager.GetUserById(player) is not { } record)
        {
            Refuse(player, "a ground vehicle for a player who has no record");
            return;
        }

        // His game offers a ground vehicle only to his soldier, who walks into it: beside him wherever he stands on the
        // ground, and at the spot by his field where vehicles wait once he has walked there from his runway.
        if (!IsBesideHim(player, pos, BesideMetres + TankDropMetres, Ride.OnFoot))
        {
            Refuse(player, $"ground vehicle {index} at {pos}, where the host does not see him on foot");
            return;
        }

        if (IsOnShip(player, pos))
        {
            Refuse(player, $"ground vehicle {index} at {pos}, on a ship's deck, where no ground vehicle is given");
            return;
        }

        rides.Weigh(Runner, player, record, holdings =>
        {
            if (holdings?.GroundVehicle(index) is not { } owned)
            {
                if (holdings is null)
                    Refuse(player, $"ground vehicle {index}: the service did not say what he owns");
                else
                    Refuse(player, $"ground vehicle {index}, which he does not own", ShouldBuyTank);
                return;
            }

            if (!SmartFoxManager.IsOfEra(owned, IsWW1Game))
            {
                Refuse(player, $"ground vehicle {index}, which is not of this room's war");
                return;
            }

            if (IsSpawned && SmartFoxManager.GetUserById(player) is not null)
                SpawnGroundVehicle(AsOwned(owned, holdings, pilotindex, pos, Upright(rot)), player);
            else
                rides.Drop(player);
        }, lacks: holdings => holdings.GroundVehicle(index) is null);
    }

    /// <summary>A ground vehicle with the figures that its owner's upgrades give it, as his own game works them out.</summary>
    private static GroundVehicle AsOwned(tanklist owned, Holdings holdings, byte pilotindex, Vector3 pos, Quaternion rot)
    {
        var kind = owned.tanktype switch { 1 => TankType.Horse, 2 => TankType.Bike, _ => TankType.Tank };
        byte pilot = pilotindex < PilotTemplates.Length ? pilotindex : (byte)0;
        if (kind != TankType.Tank)
        {
            short rounds = holdings.PistolRounds;
            return new GroundVehicle(owned.id, kind, owned.package, pilot, pos, rot, rounds, rounds, 0, 0, 0, 0, 0);
        }

        return new GroundVehicle(
            owned.id, kind, owned.package, pilot, pos, rot, UnlimitedShells, UnlimitedShells,
            SmartFoxManager.TankMaxDistance(owned), SmartFoxManager.TankMaxDamage(owned), SmartFoxManager.TankMaxReload(owned),
            SmartFoxManager.TankMaxMan(owned), SmartFoxManager.TankMaxSpeed(owned));
    }

    /// <summary>
    /// Whether his soldier stands on a carrier's deck, or the point lies over one: his game offers no ground vehicle there.
    /// </summary>
    private static bool IsOnShip(PlayerId player, Vector3 point)
    {
        if (SmartFoxManager.GetEngineById(player.Value) is ParachuteMovement { IsAboardCarrier: true })
            return true;

        Vector3 above = point + (Vector3.Up * ShipProbeMetres);
        int solid = ~ShowHideAirplane.VehicleLayers;
        return Physics.Raycast(above, Vector3.Down, out RayHit hit, ShipProbeMetres * 3, solid, hitTriggers: false)
            && (Battlefield.IsCarrier(hit.Node) || (hit.Body?.Node is { } body && Battlefield.IsCarrier(body)));
    }

    private void SpawnGroundVehicle(GroundVehicle asked, PlayerId owner)
    {
        Template? candidate = MyGameManager.Instance().LoadTankFromCache(asked.Template);
        if (TemplateOf<TankEngineManager>(candidate, asked.Template) is not { } template)
        {
            rides.Drop(owner);
            return;
        }

        rides.Replace(Runner, owner, withPerson: false);
        Runner.Spawn(template, asked.Pos, asked.Rot, owner, spawned =>
        {
            SmartFoxManager.GetUserById(owner)?.TakeVehicle(CharacterType.Tank);
            var vehicle = spawned.Node.Require<TankEngineManager>();
            (vehicle.tankid, vehicle.tanktype) = (asked.Id, asked.Kind);
            (vehicle.initNumberOfFires, vehicle.numberOfFires) = (asked.InitShells, asked.Shells);
            switch (asked.Kind, vehicle)
            {
                case (TankType.Horse, HorseEngineManager horse):
                    horse.Pilot = asked.Pilot;
                    Issue(hits: HorseHits, grenades: HorseGrenades);
                    break;
                case (TankType.Bike, BikeEngineManager bike):
                    bike.Pilot = asked.Pilot;
                    Issue(hits: bike.isSideCar ? SideCarHits : SoloBikeHits, grenades: BikeGrenades);
                    break;
                default:
                    Issue(hits: TankHits, grenades: TankGrenades);
                    (vehicle.maxpower, vehicle.maneuver) = (asked.MaxPower, asked.Maneuver);
                    (vehicle.damage, vehicle.distance, vehicle.reload) = (asked.Damage, asked.Distance, asked.Reload);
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
