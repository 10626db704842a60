/*
 * Collects what the host needs to spawn an airplane and sends it in a single room call.
 * InitializeAirplane returns before there is an airplane; the player's input stays suspended until
 * AssignAirplane has adopted it. Meanwhile tempch keeps the old controller for the reentry path,
 * and the game manager's waitingAirplane supplies the pose to come back to. RestartAirplane gives
 * up that waiting airplane before it asks for a new one.
 */
namespace Aerovant.Game;

// Asking the host for an airplane.
public sealed partial class SetScreen
{
    /// <summary>
    /// Marks a load as left out. Zero would not do, because an airplane with no bombs or rounds
    /// left is a valid request.
    /// </summary>
    private const int FullLoad = -1;

    /// <summary>
    /// Replaced by each request, also with null, and read again in AdoptReenteredAirplane, which
    /// has it destroyed.
    /// </summary>
    private MovingCharacterAirplane? tempch;

    /// <summary>The one place that asks for an airplane. Loads that are left out are the catalogue's.</summary>
    public void InitializeAirplane(
        SpawnType spawntype,
        MovingCharacterAirplane? ch = null,
        sbyte initBombs = FullLoad,
        sbyte bombs = FullLoad,
        short initFires = FullLoad,
        short fires = FullLoad,
        float fuel = FullLoad,
        float initHit = FullLoad,
        float hit = FullLoad)
    {
        Log.Info($"loadairplane this should be the only entry point for loading an airplane, spawntype:{spawntype} "
            + $"initbombs:{initBombs}");
        if (BeginRequest() is not { } room)
            return;

        tempch = ch;
        var avion = SmartFoxManager.airplaneIndex;
        var (position, rotation) = RequestedPose(spawntype, avion);
        // Only initBombs is tested, and it decides for all seven loads. Left out, it causes the
        // others to be overwritten too, even if they were passed. A caller that gives initBombs,
        // say 4 with bombs at 1, must therefore give the rest as well, or -1 is sent for them.
        if (initBombs == FullLoad)
        {
            // An airplane that carries no bombs in this mode and team starts with 0, though
            // maxBombs below still sends the catalogue's limit.
            initBombs = bombs = OwnedAirplane.CarriesBombs(room.gameType, SmartFoxManager.Team)
                ? (sbyte)SmartFoxManager.getMaxAirplaneBomb(avion)
                : (sbyte)0;
            initHit = hit = FullHitPoints(room, avion);
            initFires = fires = (short)SmartFoxManager.getMaxArm(avion);
            fuel = SmartFoxManager.getAirplaneMaxFuel(avion);
        }

        room.RPC_SpawnAirplane(
            pos: position,
            rot: rotation,
            avion: avion,
            avionname: SmartFoxManager.findAirplaneIndex(avion).package ?? "",
            isOculus: MyInputManager.isOculus,
            displayScreenJoystick: SmartFoxManager.Instance.pjoystick,
            maxturningangle: SmartFoxManager.getAirplaneMaxTurningAngle(avion),
            pilot: SmartFoxManager.pilotIndex,
            paintid: SmartFoxManager.paintId,
            spawntype: spawntype,
            team: SmartFoxManager.Team,
            maxBombs: (sbyte)SmartFoxManager.getMaxAirplaneBomb(avion),
            initBombs: initBombs,
            bombs: bombs,
            initFires: initFires,
            fires: fires,
            fuel: fuel,
            maxspeed: (short)SmartFoxManager.getMaxAirplaneSpeed(avion),
            initHit: initHit,
            hit: hit,
            maneuver: SmartFoxManager.getAirplaneMaxMan(avion),
            addpower: (short)SmartFoxManager.getAddPower(avion),
            fuelconsumption: SmartFoxManager.getAirplaneFuelConsumption(avion),
            // The catalogue's distance value is what the airplane runs with as its gravity.
            gravity: SmartFoxManager.getAirplaneMaxDistance(avion),
            maxfuel: (short)SmartFoxManager.getAirplaneMaxFuel(avion));
    }

    /// <summary>A new airplane after a lost one. Any that was left waiting is given up.</summary>
    public void RestartAirplane()
    {
        DespawnWaitingAirplane();
        InitializeAirplane(SpawnType.Restart);
    }

    private static void DespawnWaitingAirplane()
    {
        var game = MyGameManager.Instance();
        game.Despawn(game.waitingAirplane);
        // Cleared so that a later reentry does not take its pose from an airplane that is gone.
        game.waitingAirplane = null;
    }

    private static float FullHitPoints(RoomNetwork room, int avion)
    {
        // Only this one bomber, and only in multiplayer, takes its hit points from the room, by
        // game mode; otherwise the catalogue's protection value is used.
        if (!SmartFoxManager.IsMultiplayerAndConnected || avion != SmartFoxManager.BOMBER_LANCASTER_AVION_ID)
            return SmartFoxManager.getAirplaneMaxProtection(avion);
        return room.gameType == GameTypeEnum.AtomicBomb ? room.atomicBomberLifeMax : room.fastBomberLifeMax;
    }

    /// <summary>Suspends the player's input until the new vehicle is adopted. Null when there is no room left to ask.</summary>
    private RoomNetwork? BeginRequest()
    {
        Character?.Spawning = true;
        return MySpawner.roomNetwork.OrNull();
    }

    private (Vector3 Position, Quaternion Rotation) RequestedPose(SpawnType spawntype, int avion)
    {
        switch (spawntype)
        {
            // Applies only while an airplane is waiting. A reentry without one falls to the
            // default and asks with a zero pose, as a restart does; a restarted airplane is placed
            // by AssignAirplane from its own spawn point.
            case SpawnType.Reenter when MyGameManager.Instance().waitingAirplane is { } waiting:
                Log.Error("reentering to positioning where it was");
                return (waiting.Position, waiting.Rotation);
            case SpawnType.Init:
                airplayer.GetAirplanePos(avion, SmartFoxManager.getAirplaneTeam(avion), out _, out var position, out var rotation);
                // The local airplane display is moved to the same place that is sent to the host,
                // so that the two agree.
                airplayer.SetLocation(position, rotation.EulerAngles);
                return (position, rotation);
            default:
                return (Vector3.Zero, Quaternion.Identity);
        }
    }
}
