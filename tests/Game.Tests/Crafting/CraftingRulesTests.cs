namespace Quillhaven.Kelpmoor.Game.Tests.Crafting;

public sealed class CraftingRulesTests
{
    private const int Soup = 1, Bowl = 2, Pie = 3, Jam = 4;

    public static TheoryData<float, int[], int[], (int, int, int)?, int[]> CatchingUp => new()
    {
        // 200 s late, with 60 s and 300 s queued: the first is done as well, the second has 160 s to go.
        { 200, [Bowl, 60, Pie, 300], [Soup, Bowl], (Pie, 300, 160), [] },
        // Exactly as late as the next craft is long: it starts with nothing left, and ends on the next frame, not now.
        { 60, [Bowl, 60, Pie, 300], [Soup], (Bowl, 60, 0), [Pie, 300] },
        // Later than the whole queue: everything is done and nothing runs.
        { 1000, [Bowl, 60, Pie, 300], [Soup, Bowl, Pie], null, [] },
        // On time, with nothing queued.
        { 0, [], [Soup], null, [] },
    };

    [Theory]
    [MemberData(nameof(CatchingUp))]
    public void AQueueCatchesUpOnTheTimeSinceItsCraftEnded(float overdue, int[] queue, int[] ready, (int, int, int)? started, int[] waiting)
    {
        var (done, running, left) = CraftingQueue.CatchUp([Soup], queue, overdue);

        Assert.Equal(ready, done);
        Assert.Equal(started, running);
        Assert.Equal(waiting, left);
    }

    [Fact]
    public void WhatWasReadyBeforeStaysFirst()
    {
        var (done, _, _) = CraftingQueue.CatchUp([Jam, Soup], [Bowl, 10], overdue: 30);

        Assert.Equal([Jam, Soup, Bowl], done);
    }

    [Fact]
    public void ARecipeNeedsEachIngredientAsOftenAsItIsListed()
    {
        Assert.Equal([(Soup, 2), (Bowl, 1)], CraftingRecipeItemController.CountUnits([Soup, Bowl, Soup]));
    }

    [Fact]
    public void AShelfSpreadsItsThreeBoxesAcrossItsWidth() =>
        Assert.Equal([-78f, 0, 78], Enumerable.Range(0, 3).Select(CraftingUIController.BoxX));

    [Fact]
    public void ATeachersGroupsKeepTheOrderOfTheirFirstRecipes()
    {
        var set = new CraftingSet
        {
            combinations =
            [
                new() { output = 10, source = 1, group = 3 }, new() { output = 11, source = 1, group = 1 },
                new() { output = 12, source = 2, group = 1 }, new() { output = 13, source = 1, group = 3 },
                new() { output = 14, source = 1, group = 2 },
            ],
        };

        var groups = CraftingRecipeScreen.TeacherGroups(set, sourceIndex: 1);

        Assert.Equal([3, 1, 2], groups.Select(group => group.Key));
        Assert.Equal([10, 13], groups[0].Recipes.Select(recipe => recipe.output));
    }

    [Theory]
    [InlineData(false, true, false, CraftingTeacher.CraftingTeacherState.SayingGoodbye)]
    [InlineData(true, false, false, CraftingTeacher.CraftingTeacherState.SayingGoodbye)]
    [InlineData(true, true, true, CraftingTeacher.CraftingTeacherState.Intro)]
    public void ATeacherTeachesOnlyPastTheHomeWatersAndOnceTheirFlagIsSet(
        bool regionOpen, bool flagSet, bool teaches, CraftingTeacher.CraftingTeacherState next) =>
        Assert.Equal((teaches, next), CraftingTeacher.Greeting(regionOpen, flagSet));

    /// <summary>The bearing runs from just under 3π/2 to just over -π/2 when a stroke passes the -x side of the middle.</summary>
    [Theory]
    [InlineData(4.7f, -1.5f, 0.0832f)]
    [InlineData(-1.5f, 4.7f, -0.0832f)]
    [InlineData(0.2f, 0.5f, 0.3f)]
    public void AStrokeAcrossTheBearingsSeamIsASmallTurn(float from, float to, float turn) =>
        Assert.Equal(turn, StirringCraftingObject.WrapAngle(to - from), 0.001f);

    [Fact]
    public void BearingsRunFromForwardTowardsTheRight()
    {
        CraftingObject.GetSurfaceDistanceAngle(new Vector3(0, 0, 2), out var ahead, out var distance);
        CraftingObject.GetSurfaceDistanceAngle(new Vector3(1, 0, 0), out var right, out _);

        Assert.Equal((0, 2), (ahead, distance), (a, b) => MathF.Abs(a.Item1 - b.Item1) < 1e-5f && MathF.Abs(a.Item2 - b.Item2) < 1e-5f);
        Assert.Equal(MathF.PI / 2, right, 0.0001f);
    }
}
