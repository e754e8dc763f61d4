namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>The houses of the player's island that are enlarged for coins, a level at a time, each level housing one more of the crew.</summary>
public static class HouseUpgrades
{
    /// <summary>The house that is enlarged, with a model for each level: the captain's cottage.</summary>
    public const string HouseAsset = "captains_cottage";

    /// <summary>The most levels that a house can be enlarged by; a house with fewer models stops at its last.</summary>
    public const int MostLevel = 3;

    /// <summary>The coins that enlarge a house to the level given, from 1; nothing for a level no enlargement reaches.</summary>
    public static int Cost(int level) => level switch { 1 => 100, 2 => 500, 3 => 2000, _ => 0 };
}
