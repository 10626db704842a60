namespace Aerovant.Game;

/// <summary>The game modes. A room keeps the attacking variant; the Protect values are how the defenders see it.</summary>
public enum GameTypeEnum
{
    Unknown = 0,
    BombHangar = 1,
    AllvsAll = 2,
    BringDownZep = 3,
    CaptureCarriers = 4,
    BombCarriers = 5,
    CaptureFlag = 6,
    BringDownBomber = 7,
    ProtectZep = 11,
    ProtectBomber = 12,
    BringDownTrain = 13,
    ProtectTrain = 14,
    BringDownBomberFast = 15,
    ProtectBomberFast = 16,
    TeamAerovant = 17,
    SafeMedic = 18,
    BombSubmarine = 19,
    CaptureEnvelope = 20,
    Balloon = 21,
    BombHangarDesert = 22,
    CaptureEnvelopeDesert = 23,
    AllvsAllDesert = 24,
    AtomicBomb = 25,
    Domination = 26,
}

/// <summary>The families of modes that share a rule.</summary>
public static class GameTypes
{
    extension(GameTypeEnum mode)
    {
        public bool IsFreeForAll => mode is GameTypeEnum.AllvsAll or GameTypeEnum.AllvsAllDesert;

        /// <summary>Played for kills, alone or in teams.</summary>
        public bool IsAirBattle => mode.IsFreeForAll || mode == GameTypeEnum.TeamAerovant;

        public bool IsFastBomber => mode is GameTypeEnum.BringDownBomberFast or GameTypeEnum.ProtectBomberFast;

        public bool IsEnvelopeHunt => mode is GameTypeEnum.CaptureEnvelope or GameTypeEnum.CaptureEnvelopeDesert;
    }
}
