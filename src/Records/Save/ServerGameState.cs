namespace Quillhaven.Kelpmoor.Game.Records.Save;

/// <summary>The server's wrapper of a save.</summary>
public sealed class ServerGameState
{
    /// <summary>The player's platform games-service id.</summary>
    [Field(1)] public string? game_center_id;

    [Field(2)] public int save_version;
    [Field(3)] public string? user_name;

    /// <summary>The whole save, as a record in spite of the name.</summary>
    [Field(4)] public GameSaveData? score_json;
}
