namespace Aerovant.Game;

/// <summary>The one networked room of a session, run by its host. This file: the shared state.</summary>
public sealed partial class RoomNetwork : NetBehaviour
{
    public const int HangarsPerSide = 8;

    /// <summary>The room of this peer's session, while its state can be read.</summary>
    public static RoomNetwork? Current => MySpawner.roomNetwork is { IsSpawned: true } room ? room : null;

    /// <summary>The current room's mode; <see cref="GameTypeEnum.Unknown"/> in practice and outside a room.</summary>
    public static GameTypeEnum Mode => Current?.gameType ?? GameTypeEnum.Unknown;

    /// <summary>Which of team A's hangars stand.</summary>
    [Networked(Length = HangarsPerSide)] public partial NetArray<bool> hangarFriend { get; }

    /// <summary>Which of team B's hangars stand.</summary>
    [Networked(Length = HangarsPerSide)] public partial NetArray<bool> hangarEnemy { get; }

    [Networked] public partial bool aerovantBegins { get; set; }
    [Networked] public partial bool teamAerovantBegins { get; set; }
    [Networked] public partial bool zepBegins { get; set; }
    [Networked] public partial bool trainBegins { get; set; }
    [Networked] public partial bool balloonBegins { get; set; }
    [Networked] public partial bool flagBegins { get; set; }
    [Networked] public partial bool tent1visible { get; set; }

    /// <summary>The player who is the medic.</summary>
    [Networked] public partial int medicu { get; set; } = PlayerIds.Nobody;

    /// <summary>The player who carries the envelope.</summary>
    [Networked] public partial int envu { get; set; } = PlayerIds.Nobody;

    /// <summary>Where the envelope lies.</summary>
    [Networked] public partial Vector3 venvu { get; set; }

    /// <summary>The player who carries team A's flag.</summary>
    [Networked] public partial int fuf { get; set; } = PlayerIds.Nobody;

    /// <summary>The player who carries team B's flag.</summary>
    [Networked] public partial int fue { get; set; } = PlayerIds.Nobody;

    [Networked] public partial CustomTickTimer gameTime { get; set; }
    [Networked] public partial WireText<Slots.Sixteen> gameDate { get; set; }
    [Networked] public partial int MyId { get; set; } = -1;
    [Networked] public partial bool carrierBegins { get; set; }
    [Networked] public partial bool bomberBegins { get; set; }
    [Networked] public partial bool tankEnabled { get; set; }
    [Networked] public partial bool gameoverTime { get; set; }
    [Networked] public partial WeatherType weather { get; set; }
    [Networked] public partial TerrainWeatherType terrain { get; set; }
    [Networked] public partial bool IsWW1Game { get; set; }
    [Networked] public partial GameTypeEnum gameType { get; set; }

    /// <summary>Which of the map's envelope holders is its home.</summary>
    [Networked] public partial int envuhome { get; set; } = -1;

    [Networked] public partial int bomberUser { get; set; } = PlayerIds.Nobody;
    [Networked] public partial int atomicBomberFriend { get; set; } = PlayerIds.Nobody;
    [Networked] public partial int atomicBomberEnemy { get; set; } = PlayerIds.Nobody;
    [Networked] public partial float atomicBomberLifeMax { get; set; } = ExtensionAerovantCorvane.ATOMICBOMBER_LIFE;
    [Networked] public partial float fastBomberLifeMax { get; set; } = ExtensionAerovantCorvane.FASTBOMBER_LIFE;
    [Networked] public partial float fastBomberLife { get; set; } = ExtensionAerovantCorvane.FASTBOMBER_LIFE;
    [Networked] public partial TerrainTypeLandscape landscape { get; set; }

    /// <summary>Whole seconds since the round began.</summary>
    public int gameBegins => (int)gameTime.ElapsedTime(Runner);

    /// <summary>Whole seconds that the round has left.</summary>
    public int TIMEOUTGAME => (int)(gameTime.RemainingTime(Runner) ?? 0);

    public bool HasFlags => flagBegins || gameType == GameTypeEnum.CaptureFlag;

    /// <summary>This peer has not gone out on the field yet. Clearing it brings the field up to date with the room.</summary>
    public bool IsAtHangar
    {
        get;
        set
        {
            field = value;
            Log.Error($"set as not in hangar:{value}");
            if (value)
                return;
            DecideHangar();
            MySpawner.Instance.InitializeMultiplayerOutOfHangar();
        }
    } = true;
}
