/*
 * Turns a requested game mode into the fixed starting conditions of its room. One switch picks the
 * record, and each arm names only what departs from the constructor's defaults: no hangars, the
 * default game time, ground vehicles, no carriers, no desert. The record is immutable and carries
 * its own mode, which can differ from the one requested.
 */
using static Aerovant.Game.ExtensionAerovantCorvane;
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

/// <summary>Some of the two teams.</summary>
[Flags]
internal enum Sides
{
    Neither = 0,
    A = 1,
    B = 2,
    /// <summary>
    /// 1 | 2 = 3, so a bit test for either team succeeds; each side needs a bit of its own for
    /// that.
    /// </summary>
    Both = A | B,
}

/// <summary>What a room of one mode starts with.</summary>
/// <param name="Hour">The time of day at the start.</param>
/// <param name="Hangars">Whose hangars stand.</param>
internal sealed record ModeSetup(
    GameTypeEnum Mode, int Hour, Sides Hangars = Sides.Neither, float Seconds = DEFAULTGAMETIME,
    bool GroundVehicles = true, bool Carriers = false, bool Desert = false)
{
    /// <summary>
    /// Read Mode from the result, not from the request: ProtectZep comes back as BringDownZep, at
    /// hour 14 with A's hangars and no ground vehicles. Unknown, like a number outside the enum,
    /// falls to the last arm and yields BombHangar instead of throwing, so a new mode without an
    /// arm would silently do the same.
    /// </summary>
    public static ModeSetup For(GameTypeEnum requested) => requested switch
    {
        AllvsAll => new(AllvsAll, 11, Carriers: true),
        AllvsAllDesert => new(AllvsAllDesert, 11, Desert: true),
        TeamAerovant => new(TeamAerovant, 13, Seconds: TEAMAEROVANTTIME, Carriers: true),
        BringDownZep or ProtectZep => new(BringDownZep, 14, Sides.A, ZEPTIME, GroundVehicles: false),
        BringDownBomber or ProtectBomber => new(BringDownBomber, 14, Sides.B, PROTECTBOMBERTIME, GroundVehicles: false),
        BringDownBomberFast or ProtectBomberFast => new(BringDownBomberFast, 14, Sides.B, PROTECTBOMBERFASTTIME, GroundVehicles: false),
        BringDownTrain or ProtectTrain => new(BringDownTrain, 14, Seconds: TRAINTIME, GroundVehicles: false),
        CaptureCarriers => new(CaptureCarriers, 14, Carriers: true),
        BombCarriers => new(BombCarriers, 13, Carriers: true),
        CaptureFlag => new(CaptureFlag, 15),
        SafeMedic => new(SafeMedic, 13),
        BombSubmarine => new(BombSubmarine, 11),
        CaptureEnvelope => new(CaptureEnvelope, 15),
        CaptureEnvelopeDesert => new(CaptureEnvelopeDesert, 15, Sides.Both, Desert: true),
        Balloon => new(Balloon, 13),
        AtomicBomb => new(AtomicBomb, 13, Sides.Both),
        Domination => new(Domination, 13, Seconds: TIME_DOMINATION),
        BombHangarDesert => new(BombHangarDesert, 13, Sides.Both, Desert: true),
        _ => new(BombHangar, 13, Sides.Both),
    };
}
