/*
 * Keeps the player's account and squadron details in the stored settings; most properties here
 * hold no state and read the store on each access. The password is the exception: it is read from
 * the credential store while savePassword is on, and from privpassword while it is off. Setting
 * the player's name or squadron name also updates the live room record, when there is one.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;

namespace Aerovant.Game;

// Who the player is: the account, its password, and the squadron.
public sealed partial class SmartFoxManager
{
    public const int NoSquadron = -1;

    private const string PasswordKey = "password";
    private const string LegacyUserIdKey = "userId";
    private const string NoOutsideId = "0";
    private const int LowestRecruitingRank = 3;

    /// <summary>Whether the administrator's commands are offered. Only the service says so, and the host checks again.</summary>
    public bool Admin;

    /// <summary>Accounts whose bullets do less damage; whoever runs the game chooses them.</summary>
    public static readonly List<int> reducedDamageAccountIds = [];
    public string Identifier = Device.Id;
    public string? mySquadDescription;
    public string? mySquadUrl;
    public string? mySquadTag;

    private string privpassword = "";

    /// <summary>
    /// Built anew on each read, with a random number in it. Text values are escaped so that a
    /// character such as &amp; in a name cannot split the query.
    /// </summary>
    public static string forumUrl =>
        $"{GameLinks.Forum}/aerovantcorvane/aerovantplay/forum/?rnd={Rng.Range(1, 1_000_000)}"
        + $"&avuser={Uri.EscapeDataString(Instance.gamePlayer)}&avemail={Uri.EscapeDataString(Instance.email)}"
        + $"&avuserid={Instance.userId}&avfbid={Uri.EscapeDataString(Instance.fbId)}";

    public int userId
    {
        get
        {
            // Runs before each read, and so before the setter's comparison too, since that reads
            // userId. Once the old key is gone it returns at once.
            MigrateLegacyUserId();
            return MyPlayerPrefs.GetInt("iuserid");
        }
        set => SaveChange("iuserid", userId, value);
    }

    public string gamePlayer
    {
        get => MyPlayerPrefs.GetString("gamePlayer");
        set
        {
            if (value != gamePlayer)
                MySelf?.Name = value;
            SaveChange("gamePlayer", gamePlayer, value);
        }
    }

    public string fullName { get => MyPlayerPrefs.GetString("fullName", "Anonymous"); set => SaveChange("fullName", fullName, value); }

    public string email { get => MyPlayerPrefs.GetString("email"); set => SaveChange("email", email, value); }

    /// <summary>Whether the password outlives the run. Changing it moves the password into or out of the credential store.</summary>
    public bool savePassword
    {
        get => GetBool("savePassword", true);
        set
        {
            if (value == savePassword)
                return;

            if (!value)
            {
                // Must precede both the delete and the saving of the flag: password still reads
                // the credential store here, and the copy keeps it usable for this run.
                privpassword = password;
                CredentialStore.Delete(PasswordKey);
            }
            else if (privpassword.Length > 0)
            {
                // Reached only with a non-empty privpassword, so turning the flag on never
                // replaces a stored password with nothing.
                CredentialStore.Set(PasswordKey, privpassword);
            }

            SaveNow("savePassword", value);
        }
    }

    public string password
    {
        get => savePassword ? CredentialStore.Get(PasswordKey) ?? "" : privpassword;
        set
        {
            // Memory gets the value in either mode; the credential store is written only when
            // saving is on and the value differs.
            privpassword = value;
            if (savePassword && value != password)
                CredentialStore.Set(PasswordKey, value);
        }
    }

    [AllowNull]
    public string fbId { get => MyPlayerPrefs.GetString("fbId", NoOutsideId); set => SaveChange("fbId", fbId, OrNoId(value)); }

    [AllowNull]
    public string playfabId
    {
        get => MyPlayerPrefs.GetString("playfabId", NoOutsideId);
        set => SaveChange("playfabId", playfabId, OrNoId(value));
    }

    public int ClanId
    {
        get => MyPlayerPrefs.GetInt("clanid", NoSquadron);
        set
        {
            // Leaving a squadron drops its name and rank as well, so myClanRankId falls back to 1.
            if (value == NoSquadron)
            {
                MyPlayerPrefs.DeleteKey("clanname");
                MyPlayerPrefs.DeleteKey("clanrankid");
            }

            SaveNow("clanid", value);
        }
    }

    public string? ClanName
    {
        get => MyPlayerPrefs.GetString("clanname", null);
        set
        {
            MySelf?.Clan = value ?? "";
            SaveNow("clanname", value);
        }
    }

    public int myClanRankId { get => MyPlayerPrefs.GetInt("clanrankid", 1); set => SaveNow("clanrankid", value); }

    /// <summary>Points given to the squadron's reward vault.</summary>
    public int donated { get => MyPlayerPrefs.GetInt("donated"); set => SaveChange("donated", donated, value); }

    /// <summary>
    /// Rank 3 in squadron 7 gives true for 7 alone. After leaving, ClanId is -1 and the rank reads
    /// 1, so even -1 gives false.
    /// </summary>
    public static bool canRecruitSquadron(int clanid) => clanid == Instance.ClanId && Instance.myClanRankId >= LowestRecruitingRank;

    /// <summary>Erases the password from memory and from the credential store, whatever <see cref="savePassword"/> says.</summary>
    public void ForgetPassword()
    {
        privpassword = "";
        CredentialStore.Delete(PasswordKey);
    }

    /// <summary>
    /// Null and empty both become "0", the same value the getters give when nothing is stored.
    /// </summary>
    private static string OrNoId(string? id) => string.IsNullOrEmpty(id) ? NoOutsideId : id;

    private static void MigrateLegacyUserId()
    {
        if (!MyPlayerPrefs.HasKey(LegacyUserIdKey))
            return;

        // Text that is no number becomes account 0: "123" migrates as 123, "12x" as 0.
        bool isNumber = int.TryParse(MyPlayerPrefs.GetString(LegacyUserIdKey), CultureInfo.InvariantCulture, out int id);
        MyPlayerPrefs.SetInt("iuserid", isNumber ? id : 0);
        MyPlayerPrefs.DeleteKey(LegacyUserIdKey);
    }
}
