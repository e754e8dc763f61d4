namespace Quillhaven.Kelpmoor.Game.Foundation.Network;

/// <summary>Addresses on a friend's social network.</summary>
public static class FBUtil
{
    /// <summary>Always empty: the game is linked to no network that serves profile pictures.</summary>
    public static string GetPictureURL(
        string? facebookID, int? width = null, int? height = null, string? type = null, bool secure = true) => "";
}
