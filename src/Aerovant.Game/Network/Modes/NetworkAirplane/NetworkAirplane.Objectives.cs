/*
 * Applies a player's hit to a mode objective: a balloon, the train, a bomber or the zeppelin.
 * CheckEnemyFired goes on only where the shooter's record has state authority, and picks a piece
 * and a damage from the hit id, his team and the part name. The piece helpers pair the remaining
 * life with the handler that takes the hit, or return null when the hit does not count.
 * ZeppelinPart turns collider names into the part names that ZeppelinPiece matches.
 */
using static Aerovant.Game.ExtensionAerovantCorvane;

namespace Aerovant.Game;

// Hits on the mode objectives: who may hurt which piece, and by how much.
public sealed partial class NetworkAirplane
{
    private const string ZeppelinFan1 = "1";
    private const string ZeppelinFan2 = "2";
    private const string ZeppelinHull = "3";
    private const float FlakDamageToBomber = 15;
    private const float FlakDamageToHull = 10;
    private const float PowerWorthItsPoints = 3;

    public void CheckEnemyFired(UserData? bywho, int hitId, float power, string where)
    {
        // Objectives have negative hit ids, so zero and above is not handled here.
        if (SmartFoxManager.GameIsOverLocally || bywho is null || hitId >= 0)
        {
            Log.Info($"ignoring checkenemy:{SmartFoxManager.GameIsOverLocally} bywho:{bywho} hitid:{hitId}");
            return;
        }

        // The empty part name has to be turned away here, because BalloonPiece reads the first
        // letter of it.
        if (!bywho.HasStateAuthority || where == "" || MySpawner.Instance is not { } registry
            || SmartFoxManager.GetEngineById(bywho.PlayerId) is not { } vehicle)
            return;

        bool isFlak = power == SmartFoxManager.FLAKDAMAGE;
        // Stays 0 for a shooter outside an airplane, which the damage check below rejects. Flak on
        // a bomber has its own figure, so it counts from the ground too.
        float fromAirplane = vehicle is PropellerManager airplane ? GetBombDamage(airplane.avionid, power) : 0;
        (Piece? piece, float damage) = hitId switch
        {
            SendHitHandler.BALLOON => (BalloonPiece(registry.multiplayerBalloonHolder, bywho.Team, where), fromAirplane),
            SendHitHandler.TRAIN when bywho.Team != Teams.A && where == "train" && registry.train is { } train =>
                (new Piece(train.hitsLeft, train.GotHit), fromAirplane),
            SendHitHandler.BOMBER when bywho.Team == Teams.B =>
                (BomberPiece(registry.multiplayerBomberHolder, where), isFlak ? FlakDamageToBomber : fromAirplane),
            SendHitHandler.ZEP when bywho.Team == Teams.A && vehicle is PropellerManager =>
                (ZeppelinPiece(registry.zeppelin, where), isFlak && where == ZeppelinHull ? FlakDamageToHull : fromAirplane),
            _ => (null, 0),
        };
        // A missing piece fails this pattern as well as one with no life left, so neither earns
        // points.
        if (piece is not { Life: > 0 } || damage <= 0)
            return;

        piece.TakeHit(bywho, damage);
        // Points follow the raw power, not the damage dealt: a power of 4.7 gives 4, while exactly
        // 3 falls back to the zeppelin hit score.
        updateTempPoints(bywho, power > PowerWorthItsPoints ? (int)power : calculatePoints(SCORE_ZEPHIT), updateAll: false);
    }

    /// <summary>
    /// The first arm must stay first: the later ones check neither for a missing holder nor for the
    /// team. Team B may only hit parts starting with f, team A those starting with e.
    /// </summary>
    private static Piece? BalloonPiece(BalloonMultiplayerHolder? balloons, byte team, string part) => part switch
    {
        _ when balloons is null || (team == Teams.B && part[0] != 'f') || (team == Teams.A && part[0] != 'e') => null,
        "f1" => new Piece(balloons.f1, balloons.GotHitF1),
        "f2" => new Piece(balloons.f2, balloons.GotHitF2),
        "e1" => new Piece(balloons.e1, balloons.GotHitE1),
        _ => new Piece(balloons.e2, balloons.GotHitE2),
    };

    private static Piece? BomberPiece(BomberMultiplayerHolder? bombers, string part) => part switch
    {
        _ when bombers is null => null,
        "b1" => new Piece(bombers.b1, bombers.GotHit1),
        "b2" => new Piece(bombers.b2, bombers.GotHit2),
        _ => null,
    };

    private static Piece? ZeppelinPiece(ZeppelinMultiplayerMove? zeppelin, string part) => part switch
    {
        _ when zeppelin is null => null,
        ZeppelinFan1 => new Piece(zeppelin.zepFan1, zeppelin.GotHit1),
        ZeppelinFan2 => new Piece(zeppelin.zepFan2, zeppelin.GotHit2),
        ZeppelinHull => new Piece(zeppelin.zepLife, zeppelin.GotHit),
        _ => null,
    };

    /// <summary>Names the piece that a collider belongs to. A player who starts on the hull is told, once, to go for the engines.</summary>
    private string ZeppelinPart(string collider)
    {
        string part = collider switch { "L9-zepp" => ZeppelinHull, "Fan" => ZeppelinFan1, "FanTwo" => ZeppelinFan2, _ => collider };
        if (!MySpawner.IsPlayer || part is not (ZeppelinHull or ZeppelinFan1 or ZeppelinFan2))
            return part;

        if (part == ZeppelinHull && !SmartFoxManager.ZepWarningSent)
            sendModeratorMessage(Battle.Text("ZepWarning"));
        // Set by a hit on a fan too, so a player who began with the engines gets no warning when
        // he later hits the hull.
        SmartFoxManager.ZepWarningSent = true;
        return part;
    }

    /// <summary>
    /// Life is the figure read when the piece was built, so a piece serves one hit and is not kept.
    /// </summary>
    private sealed record Piece(float Life, Action<UserData, float> TakeHit);
}
