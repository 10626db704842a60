/*
 * Names the outcome a runner reports when it stops; Normal is the zero default, whereas a null
 * shutdownReason in Runner means it has not stopped.
 */
namespace Aerovant.Netcode;

/// <summary>Why a runner stopped, or never started.</summary>
public enum ShutdownReason
{
    Normal = 0,
    InternalError = 1,
    IncompatibleConfiguration = 2,
    ServerAlreadyInRoom = 3,
    DisconnectedByHost = 4,
    GameClosed = 5,
    GameNotFound = 6,
    ServiceFull = 7,
    InvalidRegion = 8,
    GameIdAlreadyExists = 9,
    GameFull = 10,
    InvalidAuthentication = 11,
    CustomAuthenticationFailed = 12,
    TicketExpired = 13,
    TimedOut = 14,
}
