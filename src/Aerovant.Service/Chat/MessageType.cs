namespace Aerovant.Service;

/// <summary>The kinds of chat message, numbered as the game numbers them.</summary>
internal enum MessageType
{
    Line = 0,
    JoinRequest = 1,
    Joined = 2,
    Kicked = 3,
    Notice = 4,
    Private = 5,
    Recruiting = 6,
    Invitation = 7,
    FriendRequest = 8,
    RankChange = 9,
    LevelUp = 10,
}
