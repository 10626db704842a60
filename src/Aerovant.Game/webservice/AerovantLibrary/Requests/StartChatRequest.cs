/*
 * Carries the reply to GetStartChat in one flat record, filled by field name through the inherited
 * FromJson.
 */
namespace AerovantLibrary.Requests;

/// <summary>What the home screen and the server list need to open: account, squadron and chat rights.</summary>
public class StartChatRequest : ActionReply<StartChatRequest>
{
    public int userid;
    /// <summary>
    /// An initial value survives when the reply lacks the key: chatid stays -50, clanid -1 and
    /// chatenabled true, while clanchatid falls to 0 and banned to false.
    /// </summary>
    public int chatid = -50;
    public int clanchatid;
    public bool banned;
    public bool chatenabled = true;
    public bool gm;
    public bool admin;
    public int rankid;
    public int clanid = -1;
    public int savings;
    public string clanname = "";
    public int waitseconds;
    public int totalvaultprovided;
    public int vaultavailable;
    public string? squaddesc;
    public string? squadurl;
    public string? squadtag;
    public string? translation;
    public int chatrankrequired;
    public List<string>? listtranslation;
    public int points;
    public int requiredpoints;
    public int maxmission;
    public int ww1level;
}
