namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>One direction of a friendship between two players, linked through their platform friends, once each has listed the other.</summary>
public sealed class Friendship
{
    public long UserId { get; set; }

    public long FriendId { get; set; }
}
