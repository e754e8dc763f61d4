using static Quillhaven.Kelpmoor.Game.Tests.Support.LoaderHost;

namespace Quillhaven.Kelpmoor.Game.Tests.Crafting;

public sealed class CraftingHintTests
{
    private const int Plank = 1, Birdhouse = 2, Driftwood = 3, Teacher = 1;

    /// <summary>
    /// A combination that no teacher sells is known from the start, so its hint names the station; one that a teacher sells is
    /// known once bought. An unknown one would send the player to a teacher that the texts have no name for.
    /// </summary>
    [Fact]
    public void OnlyARecipeThatATeacherSellsWaitsToBeLearned()
    {
        using var player = new PlayerFixture().Start();
        var crafting = CraftingDataManager.Instance;
        crafting.ProcessData(FileOf(Workbench()).Bytes);

        Assert.Equal((true, CraftingDataManager.WoodworkSet, 0, true), Detail(Plank));
        Assert.Equal((true, CraftingDataManager.WoodworkSet, Teacher, false), Detail(Birdhouse));
        crafting.RecordNewCraftingRecipe(CraftingDataManager.WoodworkSet, Birdhouse);
        Assert.Equal((true, CraftingDataManager.WoodworkSet, Teacher, true), Detail(Birdhouse));
        Assert.False(Detail(Driftwood).Made);
    }

    private static (bool Made, int Set, int Source, bool Learned) Detail(int output)
    {
        var made = CraftingDataManager.Instance.GetCraftingDetailForOutput(output, out var set, out var source, out var learned);
        return (made, set, source, learned);
    }

    private static CraftingCombinationData Workbench() => new()
    {
        crafting_combinations =
        [
            new()
            {
                index = CraftingDataManager.WoodworkSet,
                combinations =
                [
                    new() { output = Plank, inputs = [Driftwood, Driftwood] },
                    new() { output = Birdhouse, inputs = [Plank, Plank], recipe = true, source = Teacher },
                ],
            },
        ],
    };
}
