/*
 * Checks which ores a miner's level can draw and which item and pace belong to each ore.
 */
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;

namespace Quillhaven.Kelpmoor.Game.Tests.Activities;

public sealed class MiningDifficultyTests
{
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 2)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(9, 4)]
    public void AMinersLevelDecidesTheHardestOreThatTheQuarryOffers(int miningLevel, int hardest)
    {
        Rng.Seed(7);
        // With at most four ores to find, 400 draws from a fixed seed are enough to meet each one.
        // The sets must match exactly, so an ore that is too hard fails the test as surely as a
        // missing one; level 9 still stops at ore 4.
        var drawn = Enumerable.Range(0, 400).Select(_ => MiningDifficulty.DrawOreIndex(miningLevel)).ToHashSet();

        Assert.Equal(Enumerable.Range(1, hardest).ToHashSet(), drawn);
    }

    [Theory]
    [InlineData(1, 271, 5, 0.6f)]
    [InlineData(4, 274, 8, 0.4f)]
    [InlineData(0, 271, null, null)]
    [InlineData(5, 271, null, null)]
    public void EachOreHasItsItemAndItsPace(int oreIndex, int item, int? oreBricks, float? secondsPerBrick)
    {
        // Indices 0 and 5 lie outside the four ores: the item falls back to 271, that of ore 1,
        // while ForOre gives null.
        Assert.Equal(item, MiningDifficulty.GetItemIdForOreType(oreIndex));
        Assert.Equal(oreBricks, MiningDifficulty.ForOre(oreIndex)?.OreBricks);
        Assert.Equal(secondsPerBrick, MiningDifficulty.ForOre(oreIndex)?.SecondsPerBrick);
    }
}
