namespace Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

/// <summary>How hard a block of each ore is, and what it gives.</summary>
public readonly record struct MiningDifficulty(int OreBricks, float SecondsPerBrick)
{
    public const int NumMiningBlockVariants = 4;

    public static readonly MiningDifficulty Tutorial = new(5, 0.8f);

    /// <summary>The ore kinds 1 to 4; any other leaves the block's defaults.</summary>
    public static MiningDifficulty? ForOre(int oreIndex) => oreIndex switch
    {
        1 => new(5, 0.6f),
        2 => new(6, 0.5f),
        3 => new(7, 0.45f),
        4 => new(8, 0.4f),
        _ => null,
    };

    public static int GetItemIdForOreType(int oreIndex) => GatherRules.OreItems[oreIndex is >= 2 and <= NumMiningBlockVariants ? oreIndex - 1 : 0];

    /// <summary>A party's miners find harder ore as they learn: level 0 only the first kind, level 3 all four.</summary>
    public static int DrawOreIndex(int miningLevel) => 1 + Rng.Range(0, Math.Min(miningLevel + 1, NumMiningBlockVariants));
}
