namespace Quillhaven.Kelpmoor.Game.Records.Content.Tuning;

/// <summary>The boosts offered for one kind of minigame.</summary>
public sealed class MiniGameData
{
    [Field(1), Holds<MiniGameType>] public int mini_game_type;
    [Field(2)] public List<MiniGameBoostData>? boost_data;
}
