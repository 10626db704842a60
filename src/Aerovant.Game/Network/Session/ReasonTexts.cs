/*
 * Turns the codes for a refused connection or a stopped runner into a title and a message. Each
 * public method is a plain lookup, and a code without an arm of its own goes to Unknown, which
 * logs it and returns its number as the message.
 */
namespace Aerovant.Game;

/// <summary>The runner's reasons for stopping, in words.</summary>
public static class ReasonTexts
{
    /// <summary>
    /// The title may stand alone: a timeout or a full server has an empty message, so callers must
    /// cope with one. A value added to ConnectFailure without an arm here still compiles and comes
    /// out as unknown.
    /// </summary>
    public static (string Title, string Message) ConnectFailedReasonToHuman(ConnectFailure reason) => reason switch
    {
        ConnectFailure.TimedOut => ("Timed Out", ""),
        ConnectFailure.HostFull => ("Server Full", ""),
        ConnectFailure.Refused => ("Connection Refused", "The lobby may be currently in-game"),
        _ => Unknown("Unknown Connection Failure", (int)reason),
    };

    /// <summary>
    /// Normal gives two empty strings and no warning, which sets an ordinary stop apart from an
    /// unknown reason. TimedOut reads differently here than in the lookup above, as it concerns a
    /// connection to the host.
    /// </summary>
    public static (string Title, string Message) ShutdownReasonToHuman(ShutdownReason reason) => reason switch
    {
        ShutdownReason.Normal => ("", ""),
        ShutdownReason.InternalError => ("Error", "Shutdown was caused by some internal error"),
        ShutdownReason.IncompatibleConfiguration =>
            ("Incompatible Config", "Mismatching type between client Server Mode and Shared Mode"),
        ShutdownReason.ServerAlreadyInRoom =>
            ("Room name in use", "There's a room with that name! Please try a different name or wait a while."),
        ShutdownReason.DisconnectedByHost => ("Disconnected By Plugin Logic", "You were kicked, the room may have been closed"),
        ShutdownReason.GameClosed => ("Game Closed", "The session cannot be joined, the game is closed"),
        ShutdownReason.GameNotFound => ("Game Not Found", "This room does not exist"),
        ShutdownReason.ServiceFull => ("Max Players", "The Max CCU has been reached, please try again later"),
        ShutdownReason.InvalidRegion => ("Invalid Region", "The currently selected region is invalid"),
        ShutdownReason.GameIdAlreadyExists => ("ID already exists", "A room with this name has already been created"),
        ShutdownReason.GameFull => ("Game is full", "This lobby is full!"),
        ShutdownReason.InvalidAuthentication => ("Invalid Authentication", "The Authentication values are invalid"),
        ShutdownReason.CustomAuthenticationFailed => ("Authentication Failed", "Custom authentication has failed"),
        ShutdownReason.TicketExpired => ("Authentication Expired", "The authentication ticket has expired"),
        ShutdownReason.TimedOut => ("Cloud Timeout", "The connection with the room's host timed out"),
        _ => Unknown("Unknown Shutdown Reason", (int)reason),
    };

    /// <summary>
    /// For the title "Unknown Shutdown Reason" and the number 42 it logs "Unknown Shutdown Reason:
    /// 42" and returns that title with "42" as the message.
    /// </summary>
    private static (string Title, string Message) Unknown(string title, int number)
    {
        Log.Warning($"{title}: {number}");
        return (title, $"{number}");
    }
}
