/*
 * Matches a room's mode and its begin flags to the objects it is played with. On the host,
 * InitializeRoomDetails creates them through Create and stores them in the registry properties. A
 * player's side polls IsHangarReady until the required ones have spawned, and
 * InitializeMultiplayerOutOfHangar then initialises them and raises OnHangarReady.
 * FigureMyGameType gives each team its own side of the same mode.
 */
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

// Which objects a mode needs: the host creates them, and a player leaves the hangar once they have all arrived.
public sealed partial class MySpawner
{
    public static event Action? OnHangarReady;

    public static void HangarReady() => OnHangarReady?.Invoke();

    /// <summary>On the host, creates whatever the room's mode needs and does not have yet.</summary>
    public void InitializeRoomDetails()
    {
        Log.Info("initializing room details");
        if (!IsServer)
            Log.Info("ERROR: trying to initialize room when I'm not a server");
        if (RoomNetwork.Current is not { } room)
            return;

        CreateObjectives(room);
        CreateGroundFlak(room);
        // Artillery is left out while a zeppelin flies, and in the desert. A BringDownZep room
        // whose balloon has begun gets the balloon instead of the zeppelin in CreateObjectives, so
        // it may have artillery.
        bool zeppelinFlies = room is { gameType: BringDownZep, zepBegins: true, balloonBegins: false };
        if (!zeppelinFlies && room.landscape != TerrainTypeLandscape.Desert)
            artilleries ??= Create<ArtilleryHolder>("preArtilleries");
    }

    public bool IsHangarReady()
    {
        // The first unmet need decides, and only that one is logged. The Is...Loaded properties
        // stay false until an object has spawned, so one that exists but is not yet networked
        // still holds the player back. Oil tanks and artillery are not waited for.
        string? complaint = RoomNetwork.Current switch
        {
            null => "not ready, room null",
            { carrierBegins: true } when !IsCarriersLoaded => "not ready, carrier null",
            { zepBegins: true } when !IsZepLoaded => "not ready, zep null",
            { trainBegins: true } when !IsTrainLoaded => "not train, room null",
            { balloonBegins: true } when !IsBalloonLoaded => "not ready, balloon null",
            { bomberBegins: true } when !IsBomberLoaded => "not ready, bomber null",
            { gameType: BombSubmarine } when !IsSubmarinesLoaded => "not ready, submarines null",
            { HasFlags: true } when !IsFlagLoaded => "not ready, flags null",
            _ => null,
        };
        if (complaint is not null)
            Log.Error(complaint);
        return complaint is null;
    }

    public void InitializeMultiplayerOutOfHangar()
    {
        if (RoomNetwork.Current is not { } room)
            return;

        if (room.zepBegins)
            zeppelin?.Init();
        if (room.trainBegins)
            train?.Init();
        if (room.balloonBegins)
            multiplayerBalloonHolder?.Init();
        if (room.bomberBegins)
            multiplayerBomberHolder?.Init();
        if (room.carrierBegins)
            carriers?.Init();
        if (room.gameType == BombSubmarine)
            submarines?.Init();
        if (room.HasFlags)
        {
            flagFriend?.Init();
            flagEnemy?.Init();
        }

        // Raised last, so that subscribers find the mode objects already initialised.
        HangarReady();
    }

    /// <summary>The room's mode as one team sees it: attacking or protecting.</summary>
    public GameTypeEnum FigureMyGameType(byte team) => RoomNetwork.Current switch
    {
        null => Unknown,
        { gameType: BringDownZep, zepBegins: true } => team == Teams.A ? BringDownZep : ProtectZep,
        { gameType: BringDownTrain, trainBegins: true } => team == Teams.B ? BringDownTrain : ProtectTrain,
        { gameType: BringDownBomber, bomberBegins: true } => team == Teams.B ? BringDownBomber : ProtectBomber,
        { gameType: BringDownBomberFast or ProtectBomberFast } => team == Teams.B ? BringDownBomberFast : ProtectBomberFast,
        { gameType: var mode } => mode,
    };

    /// <summary>Only the playable modes have their objects; a room of any other says so.</summary>
    internal static Template? ModeTemplate(string name)
    {
        // A missing template is logged and returned as null, which Create passes on, so the
        // registry property stays empty and a later call tries again.
        Template? template = Assets.Load<Template>(name);
        if (template is null)
            Log.Fault($"This mode cannot be played: there is no \"{name}\".");

        return template;
    }

    private void CreateObjectives(RoomNetwork room)
    {
        // The first matching case wins, so the order is a ranking and a room gets one kind of
        // objective: balloon, then the mode's own object, then carriers, then flags. A
        // BringDownTrain room whose train has not begun passes its own case and may still get
        // carriers or flags.
        switch (room)
        {
            case { gameType: Balloon } or { balloonBegins: true }:
                // The property reads as null for a missing, destroyed or unspawned object, so
                // calling this again leaves a spawned one alone.
                multiplayerBalloonHolder ??= Create<BalloonMultiplayerHolder>("multiplayerBalloonHolder");
                break;
            case { gameType: Domination }:
                oiltanks ??= Create<OilTankHolder>("preOilTanks");
                break;
            case { gameType: BringDownZep, zepBegins: true }:
                zeppelin ??= Create<ZeppelinMultiplayerMove>("preZeppelin");
                break;
            case { gameType: BringDownTrain, trainBegins: true }:
                train ??= Create<TrainMultiplayerMove>("preTrain");
                break;
            case { gameType: BringDownBomber, bomberBegins: true }:
                multiplayerBomberHolder ??=
                    Create<BomberMultiplayerHolder>(room.IsWW1Game ? "preMultiplayerBomberWW1" : "preMultiplayerBomberWW2");
                break;
            // These modes match here with nothing to create, which stops them from reaching the
            // carrier and flag cases below.
            case { gameType: CaptureEnvelope or CaptureEnvelopeDesert or SafeMedic }:
            case { gameType: BringDownBomberFast or ProtectBomberFast or AtomicBomb }:
                break;
            case { gameType: BombSubmarine }:
                submarines ??= Create<SubmarinesHolder>("submarineHolders");
                break;
            case { carrierBegins: true }:
                carriers ??= Create<CarriersHolder>("preCarriers");
                break;
            // These three modes get no flags from here, even in a room that has flags.
            case { HasFlags: true, gameType: not (AllvsAll or TeamAerovant or BombCarriers) }:
                Log.Info("instantiating flags");
                flagFriend ??= Create<FlagController>("preFlagFriend");
                flagEnemy ??= Create<FlagController>("preFlagEnemy");
                break;
        }
    }

    // An object's behaviour may sit below its root, as the train's does on its locomotive.
    private T? Create<T>(string templateName) where T : NetBehaviour =>
        ModeTemplate(templateName) is { } template ? Spawn(template)?.Node.GetInChildren<T>(includeInactive: true) : null;
}
