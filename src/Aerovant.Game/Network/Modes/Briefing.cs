/*
 * Picks what a player hears and reads at the start of a round. For maps the mode, and in some
 * modes the team, to a Briefing: a narration clip, a tutorial page, both or neither.
 * MultiplayerScript.DisplayNextTutorial asks for it, plays the clip on each call and opens the
 * page only while its SeenKey is not stored. Pages that share a SeenKey count as one, so a player
 * who has confirmed the zeppelin page for one side will not get the other side's.
 */
using static Aerovant.Game.GameTypeEnum;

namespace Aerovant.Game;

/// <summary>A tutorial window, shown until the player has confirmed it once.</summary>
/// <param name="SeenKey">The stored setting that says he has.</param>
public sealed record TutorialPage(string SeenKey, string Picture, string TitleKey, params string[] LineKeys);

/// <summary>What a player is told at the start of a mode: aloud every time, and in a window the first time.</summary>
public sealed record Briefing(string? Narration, TutorialPage? Tutorial = null)
{
    /// <summary>
    /// Belongs to no mode, so For does not return it; DisplayNextTutorial offers it when the mode's
    /// own page did not open.
    /// </summary>
    public static TutorialPage Spotting { get; } = new("FriendsDescription", "smallterrainfriend", "SpotEnemies", "FDL1", "FDL2");

    /// <summary>
    /// Where the team matters, Teams.A gets one text and any other value the second. In the
    /// zeppelin and train modes the team alone decides, not which of the paired modes is set: team
    /// A in ProtectZep still gets "bringdownzep" and "ZepDescDown". The sides are reversed for the
    /// train, which team A protects. A mode that is not listed gets neither sound nor page; its
    /// argument is named because a bare null could also mean the record's own copy constructor.
    /// </summary>
    public static Briefing For(GameTypeEnum mode, byte team) => mode switch
    {
        BringDownBomber => new("bringdownbombers", Bombers("BombersDescription", "BringBomberDown", "BomberDDLDown")),
        BringDownBomberFast => new("bringdownbombers", Bombers("BomberFastDescription", "BringBomberDown", "BomberFastDDLDown")),
        ProtectBomber => new("enemyhangar", Bombers("BombersDescription", "ProtectBomber", "BomberDDLProtect")),
        ProtectBomberFast => new("enemyhangar", Bombers("BomberFastDescription", "ProtectBomber", "BomberFastDDLProtect")),
        AllvsAll or AllvsAllDesert => new("aerovant", new("AerovantDescription", "aerovantdesc", "AerovantDesc", "DDL1", "DDL2")),
        TeamAerovant =>
            new("teamaerovant", new("TeamAerovantDescription", "aerovantdesc", "TeamAerovantDesc", "TeamDDL1", "TeamDDL2")),
        Balloon => new("balloon", new("BalloonDescription", "balloondesc", "BringBalloon", "BalloonDDL")),
        Domination => new(null, new("DominationDescription", "dominationdesc", "DominationDesc", "DominationDDL")),
        // The allies fly the atomic bomber and escort it; the others have none, and must stop it.
        AtomicBomb => new(
            null, new("AtomicBombDescription", "hangardesc", "AtomicBomb", team == Teams.A ? "AtomicBombDDLProtect" : "AtomicBombDDL")),
        BombSubmarine => new("bombsubmarine", new("BombSubmarineDescription", "submarinedesc", "BombSubmarineDesc", "BBDL1", "BBDL2")),
        BombCarriers => new("bombcarrier", new("BombCarriersDescription", "carrierdesc", "BombCarriersDesc", "CBDL1", "CBDL2")),
        CaptureCarriers => new("capturecarriers", new("CarriersDescription", "carrierdesc", "CarriersDesc", "CDL1", "CDL2")),
        BringDownZep or ProtectZep => team == Teams.A
            ? new("bringdownzep", new("ZepDescription", "zepdesc", "ZepDescDown", "ZDL1Down", "ZDL2Down"))
            : new("protectzep", new("ZepDescription", "zepdesc", "ZepDescProtect", "ZDL1Protect", "ZDL2Protect")),
        BringDownTrain or ProtectTrain => team == Teams.A
            ? new("protecttrain", new("TrainDescription", "traindesc", "TrainDescProtect", "TDL1Protect", "TDL2Protect"))
            : new("bombtrain", new("TrainDescription", "traindesc", "TrainDescDown", "TDL1Down", "TDL2Down")),
        CaptureFlag => new("captureflag", new("FlagDescription", "flagdesc", "FlagDesc", "FFDL1")),
        CaptureEnvelope or CaptureEnvelopeDesert =>
            new("captureenv", new("EnvelopeDescription", "envelopedesc", "EnvelopeDesc", "EnvelopeDescL1")),
        SafeMedic => team == Teams.A
            ? new("protectspy", new("MedicDescription", "medicdesc", "SaveMedicDesc", "SaveMedicDDL"))
            : new("bringdownspy", new("MedicDescription", "medicdesc", "KillMedicDesc", "KillMedicDDL1", "KillMedicDDL2")),
        BombHangar or BombHangarDesert => new("enemyhangar", new("HangarsDescription", "hangardesc", "HangarsDesc", "HDL1", "HDL2")),
        _ => new(Narration: null),
    };

    // The bombers are after the hangars, whichever side a player is on.
    private static TutorialPage Bombers(string seenKey, string titleKey, string lineKey) => new(seenKey, "hangardesc", titleKey, lineKey);
}
