namespace Aerovant.Service;

/// <summary>One row of the accounts table. Changes last once it is given to <see cref="AccountStore.Save"/>.</summary>
internal sealed class Account
{
    public const int NoSquadron = -1;

    public int Id { get; set; }
    public string Name { get; set; } = "";

    /// <summary>What the name shares with every name that would pass for it.</summary>
    public string NameKey { get; set; } = "";

    /// <summary>What the name shares with every name of a pilot, a squadron or a tag that one would mistake for it.</summary>
    public string Skeleton { get; set; } = "";

    public string Email { get; set; } = "";
    public string PasswordHash { get; set; } = "";
    public string? RecoveryHash { get; set; }
    public long RecoveryIssued { get; set; }
    public int Rank { get; set; }

    /// <summary>Points toward the next rank.</summary>
    public int Points { get; set; }

    /// <summary>Game points to spend.</summary>
    public int Savings { get; set; }

    public int Kills { get; set; }
    public int Deaths { get; set; }
    public int TeamKills { get; set; }
    public int Hangars { get; set; }
    public int Wins { get; set; }
    public int Losses { get; set; }
    public int MaxMission { get; set; }
    public long LastSeen { get; set; }
    public long NameChanged { get; set; }
    public long EmailChanged { get; set; }
    public string SocialId { get; set; } = "0";
    public string PlatformId { get; set; } = "0";
    public string FullName { get; set; } = "";
    public int SquadronId { get; set; }
    public int SquadronRank { get; set; }

    /// <summary>What this pilot's kills have put into the vaults of the squadron.</summary>
    public int Donated { get; set; }

    /// <summary>What squadron mates have earned for this pilot, waiting to be claimed.</summary>
    public int Vault { get; set; }

    public int RewardedWeek { get; set; }
}
