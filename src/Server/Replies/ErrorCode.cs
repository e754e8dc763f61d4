namespace Quillhaven.Kelpmoor.Server.Replies;

/// <summary>The codes of an error reply, which the game reads from its body.</summary>
public enum ErrorCode
{
    /// <summary>The account has logged in on another device since this session began.</summary>
    InUseElsewhere = 110,

    /// <summary>No session, someone else's session, a bad signature or a body that can't be read.</summary>
    Refused = 403,

    NotFound = 404,

    ServerFault = 500,
}
