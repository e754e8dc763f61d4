namespace Quillhaven.Kelpmoor.Game.Records.Save.Voyages;

/// <summary>A friend placed on a social island.</summary>
public sealed class SocialIslandFriendData
{
    /// <summary>The id of the sea object of kind social island that the friend occupies.</summary>
    [Field(1), RefersTo(IdSpace.Island)] public int island_id;

    /// <summary>The friend's user id on the game server.</summary>
    [Field(2)] public long user_id;

    /// <summary>Unused.</summary>
    [Field(3)] public int arrival_wait_expire;
}
