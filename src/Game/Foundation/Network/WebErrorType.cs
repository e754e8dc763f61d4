namespace Quillhaven.Kelpmoor.Game.Foundation.Network;

/// <summary>How a web request failed.</summary>
public enum WebErrorType
{
    NONE = 0,
    HTTP_404 = 1,
    HTTP_500 = 2,
    HTTP_403 = 3,
    HTTP_OTHER = 4,

    /// <summary>The game server's error 110: the account is in use on another device.</summary>
    KM_110 = 5,
}
