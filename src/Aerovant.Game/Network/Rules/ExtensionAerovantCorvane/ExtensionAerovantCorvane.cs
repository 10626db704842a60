/*
 * Gathers the figures that the scoring, round-end and damage rules share, so that one change here
 * reaches each rule that reads it. GetBombDamage doubles damage for ids below FIRSTWWIIPLANE: 50
 * from plane 46 becomes 100, from plane 47 it stays 50.
 */
namespace Aerovant.Game;

/// <summary>The rules of a match. This file: its figures.</summary>
public static partial class ExtensionAerovantCorvane
{
    /// <summary>Airplanes with lower ids belong to the First World War.</summary>
    public const int FIRSTWWIIPLANE = 47;
    public const float DAMAGEBOMB = 50;

    // Seconds.
    public const float DEFAULTGAMETIME = 4800;
    public const float TIME_BETWEENSUBMARINES = 210;
    public const float TIME_DOMINATION = 300;
    public const float TRAINTIME = 660;
    public const float TEAMAEROVANTTIME = 700;
    public const float PROTECTBOMBERTIME = 1200;
    public const float PROTECTBOMBERFASTTIME = 420;
    public const float ZEPTIME = 750;

    // Hit points.
    public const float FLAK_LIFE = 40;
    /// <summary>
    /// On time-out the oil tanks' lever is compared with half of this: above 240 team A wins, below
    /// it team B, and exactly 240 is a tie.
    /// </summary>
    public const float DOMINATION_LIFE = 480;
    public const float CARRIER_LIFE = 420;
    public const float CARRIER_LIFE_BOMBS = 1000;
    public const float FASTBOMBER_LIFE = 150;
    public const float ATOMICBOMBER_LIFE = 50;
    public const float BOMBER_LIFE = 400;
    public const float BALLOON_LIFE = 1000;
    public const float TRAIN_LIFE = 700;
    public const float SUBMARINE_LIFE = 800;
    public const float ZEP_LIFE = 2000;
    public const float ZEPFAN = 50;

    public const int SCORE_FRIENDLYFIRE = -10;
    public const int SCORE_FRIENDLYHANGARBOMBED = -800;
    /// <summary>
    /// PointsForRanks scales this down for a weaker victim: five ranks lower gives 1 - 5/15 of 100,
    /// rounded up to 67, and the share stops falling at 30.
    /// </summary>
    public const int SCORE_AIRPLANEKILLED = 100;
    public const int SCORE_ZEPHIT = 2;
    public const int SCORE_GAMEWON = 200;
    public const int SCORE_GAMELOST = 100;
    public const int SCORE_GAMETIE = 100;
    /// <summary>
    /// Replaces SCORE_GAMEWON for the winner of a zeppelin round, on either side.
    /// </summary>
    public const int SCORE_ZEPDEFENDED = 700;
    public const int SCORE_CARRIERBOMB = 75;
    public const int SCORE_PARACHUTEKILLED = 100;
    public const int SCORE_HANGARBOMBED = 175;
    public const int SCORE_SPAWNKILLER = -400;
    public const int SCORE_SAFEPARACHUTE = 50;

    public const int REQUIRED_AEROVANT_KILLS = 10;
    /// <summary>
    /// Compared with the whole team's kills, whereas REQUIRED_AEROVANT_KILLS is compared with one
    /// player's.
    /// </summary>
    public const int REQUIRED_TEAMAEROVANT_KILLS = 15;
    public const int TeamKillsForgiven = 2;

    /// <summary>The weaker guns of the First World War count double against the objectives.</summary>
    public static float GetBombDamage(int idavion, float damage) => idavion < FIRSTWWIIPLANE ? 2 * damage : damage;
}
