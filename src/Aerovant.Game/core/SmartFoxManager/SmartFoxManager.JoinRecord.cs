/*
 * Packs the local session's identity, side, rank and points into one struct, and copies such a
 * struct into a player's room record. The two methods mirror each other field by field, so a field
 * added to the struct has to be added to both or its value is lost on the way. The struct is a
 * snapshot: later changes to the session do not reach it.
 */
namespace Aerovant.Game;

// The join record: written by a client, and read into the player's record by the host.
public partial class SmartFoxManager
{
    public static UserDataStruct InitMyUserData() => new()
    {
        PlayerId = PlayerId,
        UserId = Instance.userId,
        Name = Instance.gamePlayer,
        Clan = Instance.ClanName,
        Tag = Instance.mySquadTag,
        Rank = rank,
        Team = Team,
        Lang = LanguageScript.Instance.getDefaultLanguage,
        GameVersion = versionString,
        Platform = Platform,
        Admin = Instance.Admin,
        CurrentPoints = Instance.CurrentPoints,
        RequiredPoints = Instance.RequiredPoints,
        Savings = Instance.savings,
        ClanId = Instance.ClanId,
        Playfab = Instance.playfabId,
    };

    public static void InitializeUserData(UserData myUserData, UserDataStruct data)
    {
        myUserData.PlayerId = data.PlayerId;
        myUserData.UserId = data.UserId;
        myUserData.Name = data.Name;
        myUserData.Clan = data.Clan;
        myUserData.Tag = data.Tag;
        myUserData.Rank = data.Rank;
        myUserData.Team = data.Team;
        myUserData.Lang = data.Lang;
        myUserData.GameVersion = data.GameVersion;
        myUserData.Platform = data.Platform;
        // The one field not copied from data: it comes from the account vouched for on this
        // connection, and is false when there is none, whatever data.Admin says.
        myUserData.Admin = VouchedAccount.Of(myUserData.Runner, myUserData.InputAuthority) is { IsAdmin: true };
        myUserData.CurrentPoints = data.CurrentPoints;
        myUserData.RequiredPoints = data.RequiredPoints;
        myUserData.Savings = data.Savings;
        myUserData.ClanId = data.ClanId;
        myUserData.Playfab = data.Playfab;
        myUserData.TakeBackWhatTheRoundCounted();
    }
}
