namespace Aerovant.Game;

/// <summary>The kinds of message on the world and squadron channels, and what the text of each holds.</summary>
public enum MsgType
{
    CHATMSG = 0,

    /// <summary>The request's id.</summary>
    JOINREQUEST = 1,

    /// <summary>"user id,name" of whoever let the sender in.</summary>
    JOINEDSQUAD = 2,

    /// <summary>"user id,name".</summary>
    KICKEDFROMSQUAD = 3,

    SERVERMSG = 4,
    SERVERPRIV = 5,

    /// <summary>A call for members: "squadron id,name".</summary>
    SQUADINVITATION = 6,

    /// <summary>"invited id,squadron id,name" when published; the reader drops the first field.</summary>
    SQUADPRIVINVITATION = 7,

    /// <summary>The addressee's user id.</summary>
    FRIENDREQUEST = 8,

    /// <summary>"user id,new rank,old rank,name".</summary>
    SQUADRANKCHANGE = 9,

    /// <summary>The new rank's id.</summary>
    LEVELUP = 10,
}
