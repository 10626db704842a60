namespace Aerovant.Service;

/// <summary>One row of the squadrons table, and the ranks within a squadron.</summary>
internal sealed class Squadron
{
    public const int Member = 1;

    /// <summary>May invite pilots and call for members.</summary>
    public const int Recruiter = 3;

    /// <summary>May also edit the squadron, answer join requests, and kick or rank those below.</summary>
    public const int Officer = 4;

    public const int Owner = 5;

    public int Id { get; set; }
    public string Name { get; set; } = "";
    public string Tag { get; set; } = "";

    /// <summary>What the name and the tag share with every name of a pilot, a squadron or a tag that would pass for them.</summary>
    public string Skeleton { get; set; } = "";

    public string TagSkeleton { get; set; } = "";
    public string Description { get; set; } = "";
    public int MinRank { get; set; }

    /// <summary>Whether it takes join requests; a closed squadron takes invited pilots only.</summary>
    public bool IsOpen { get; set; }

    /// <summary>The name of the logo's file.</summary>
    public string? Logo { get; set; }
}
