namespace Aerovant.Content;

/// <summary>The pictures that screens ask for by name.</summary>
public static class PicturesContent
{
    public static void Register()
    {
        RankBadges.Register();
        AchievementBadges.Register();
        Posters.Register();
    }
}
