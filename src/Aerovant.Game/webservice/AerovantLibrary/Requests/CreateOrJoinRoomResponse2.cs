namespace AerovantLibrary.Requests;

/// <summary>The room that a host is to run; the id is -1 when none is wanted.</summary>
public record CreateOrJoinRoomResponse2(int roomid, int gametype, bool ww1);
