/*
 * Keeps this peer's picture of the one envelope in step with the room, which holds the carrier in
 * envu, the resting place in venvu and the home in envuhome. BeginEnvelope reads that state once,
 * so a player who joins late sees the envelope on the ground or on its carrier. After that the
 * Send methods check the room's state before they call it, and the Notify methods and
 * PickupEnvelope change what is seen. The envelope itself is made when the property is first read.
 */
namespace Aerovant.Game;

// The secret envelope. "Send" tells the room; "Notify" is what every peer then does.
public sealed partial class NetworkAirplane
{
    /// <summary>
    /// Backs the envelope property. CreateEnvelope also sets it directly on the host, before the
    /// property's own assignment.
    /// </summary>
    private TopSecretEnvelope? pEnvelope;
    /// <summary>
    /// Set only once a room is found, so a call that came too early can be repeated.
    /// </summary>
    private bool beganEnvelope;
    /// <summary>
    /// Stays set after the first report, so that one delivery does not end the round twice.
    /// </summary>
    private bool sentEnvelopeCaptured;

    /// <summary>
    /// No room or a negative index counts as the first holder, 0. An index past the last holder
    /// gives no home in GetEnvelopeHome.
    /// </summary>
    public int envelopeHomeIndex => Math.Max(0, Match?.envuhome ?? 0);

    /// <summary>Made on first use; none in a mode without one.</summary>
    public TopSecretEnvelope? envelope => pEnvelope.OrNull() ?? (pEnvelope = CreateEnvelope());

    public Node? GetEnvelopeHome() => Battle.Scene?.envelopeHolders?.ElementAtOrDefault(envelopeHomeIndex);

    public int WhoHasEnvelope() => Match?.envu ?? PlayerIds.Nobody;

    /// <summary>
    /// Without a room this is false, because null does not equal any player id.
    /// </summary>
    public bool DoIHaveEnvelope() => Match?.envu == SmartFoxManager.PlayerId;

    public void BeginEnvelope()
    {
        if (beganEnvelope || Match is not { } room)
            return;
        beganEnvelope = true;

        // Reading the property here also makes the envelope, even on a host that is not a player
        // and returns below.
        Log.Info($"beginning envelope with:{envelope?.Node.Name}");
        if (room.gameType != GameTypeEnum.CaptureEnvelopeDesert)
            DisableAllHangars();
        if (!MySpawner.IsPlayer)
            return;

        if (room.envu == PlayerIds.Nobody)
        {
            Log.Info($"nobody has envelope, pos:{room.venvu}");
            SetEnvelopePosition(room.venvu);
        }
        else
        {
            Log.Info($"envelope carried by:{room.envu}");
            PickupEnvelope(room.envu, displayMessage: false);
        }
    }

    public void HideEnvelope() => envelope?.HideEnvelope(true);

    /// <summary>
    /// Not sent on, since the position comes from the room in the first place.
    /// </summary>
    public void SetEnvelopePosition(Vector3 pos) => envelope?.LockAtPosition(pos, send: false);

    public void PickupEnvelope(int playerid, bool displayMessage)
    {
        if (!MySpawner.IsPlayer)
            return;
        // Hidden before the carrier is looked up, so it leaves the ground even if he is unknown
        // here.
        HideEnvelope();
        if (SmartFoxManager.GetUserById(playerid) is not { } carrier)
            return;

        if (displayMessage)
            Proclaim("EnvelopePickedUp", playerid);
        // Also clears the mark when somebody else is the carrier.
        Battle.Screen?.hasEnvelope = carrier.HasInputAuthority;

        // The carrier sees it on his own back too, as he sees a flag that he carries.
        if (SmartFoxManager.GetEngineById(playerid) is { } vehicle)
            vehicle.PickUpRemoteEnvelope(carrier.HasInputAuthority || IsFriend(carrier));
        else if (!carrier.HasInputAuthority)
            Log.Info("envelope invisible since player doesn't have an instance setup, probably he is far from view");
    }

    public void SendRequestEnvelopePickUp()
    {
        if (multiplayer)
            SmartFoxManager.AtomicGetEnvelope();
    }

    public void SendEnvelopeDrop() => SendEnvelopeDrop(SmartFoxManager.PlayerId, movingAirplane.Node.Position);

    /// <summary>
    /// Goes out only if the room still names this player as carrier, so a late or repeated drop is
    /// ignored.
    /// </summary>
    public void SendEnvelopeDrop(int playerid, Vector3 pos)
    {
        if (Match is { } room && room.envu == playerid)
            room.RPC_EnvelopeDrop(playerid, pos);
    }

    public void NotifyEnvelopeDropped(int playerid, Vector3 pos)
    {
        Log.Info($"envelope dropped by user:{playerid}");
        Proclaim("EnvelopeDropped", playerid);
        // A carrier out of view has no vehicle here; the envelope is still dropped at the given
        // place.
        SmartFoxManager.GetEngineById(playerid)?.RemoveEnvelope();
        envelope?.Drop(pos);
    }

    public void SendEnvelopePosition(Vector3 pos)
    {
        if (Match is not { } room)
            return;
        Log.Info($"sending envelope drop position to server: {pos}");
        room.RPC_EnvelopePosition(pos);
    }

    public void SendEnvelopeCaptured()
    {
        // Tested before the flag is set, so a refused call does not use up the one report.
        if (sentEnvelopeCaptured || !MySpawner.IsForward || !DoIHaveEnvelope())
            return;
        Log.Info("going to end envelope captured");
        sentEnvelopeCaptured = true;

        Log.Info("doing rpc call");
        // The win goes to the local player's team, as he is the carrier; Nobody is passed because
        // no single player wins.
        ExtensionAerovantCorvane.updateWinTeam(SmartFoxManager.Team, PlayerIds.Nobody);
        Match?.RPC_EnvelopeCaptured();
    }

    /// <summary>A delivered envelope is nobody's to drop any more.</summary>
    public void NotifyEnvelopeCaptured(int playerid)
    {
        Proclaim("EnvelopeCaptured", playerid);
        Battle.Screen?.hasEnvelope = false;
    }

    /// <summary>
    /// Null when the mode, the home or the template is missing. That result is not kept, so the
    /// next read of the property tries again.
    /// </summary>
    private TopSecretEnvelope? CreateEnvelope()
    {
        if (Match is not { gameType.IsEnvelopeHunt: true } room || GetEnvelopeHome() is not { } home
            || MySpawner.ModeTemplate("preTopSecret") is not { } template)
            return null;

        var made = template
            .Instantiate(home.Position, Quaternion.Identity, MyGameManager.Instance().realBaseGame).Require<TopSecretEnvelope>();
        if (room.HasStateAuthority)
        {
            // Locking it tells the room, whose answer asks for the envelope again.
            pEnvelope = made;
            // The backing field must already be set when the lock is made: the property would
            // otherwise find it empty and make a second envelope. Only the state authority writes
            // the position.
            room.venvu = home.Position;
            made.LockAtHomePosition(home);
        }

        return made;
    }
}
