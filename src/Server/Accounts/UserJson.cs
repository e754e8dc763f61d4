namespace Quillhaven.Kelpmoor.Server.Accounts;

/// <summary>What other players see of a player: the user object of the friends, top and user lists, notices and conflicts.</summary>
public static class UserJson
{
    public static Dictionary<string, object?> Of(Account account) => new()
    {
        ["user_id"] = account.Id,
        ["captain_name"] = account.CaptainName,
        ["island_name"] = account.IslandName,
        ["level"] = account.Level,
        ["reputation"] = account.Reputation,
        ["gamecenter_id"] = account.GameCenterId,
        ["gamecenter_name"] = account.GameCenterName,
    };
}
