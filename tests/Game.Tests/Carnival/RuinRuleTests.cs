/*
 * Checks the chest's draw, the door's cells and the block's next space as plain functions of their
 * arguments. No scene is built, so a failing row points straight at the rule.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins;
using static Quillhaven.Kelpmoor.Game.Island.Minigames.Ruins.LockedChest;

namespace Quillhaven.Kelpmoor.Game.Tests.Carnival;

/// <summary>The sealed gallery's rules that need no running game: what a chest pays, the cells a door changes, where a block may go.</summary>
public sealed class RuinRuleTests
{
    /// <summary>
    /// Each limit belongs to the reward that begins there: 0.199 is still a pearl and 0.2 an item.
    /// A draw of exactly 1 stays in the last row.
    /// </summary>
    [Theory]
    [InlineData(0, Reward.Pearl)]
    [InlineData(0.199f, Reward.Pearl)]
    [InlineData(0.2f, Reward.Item)]
    [InlineData(0.4f, Reward.HighCoins)]
    [InlineData(0.699f, Reward.HighCoins)]
    [InlineData(0.7f, Reward.LowCoins)]
    [InlineData(1, Reward.LowCoins)]
    public void EachDrawFallsIntoItsRowOfTheRewardTable(float draw, Reward reward) => Assert.Equal(reward, RewardFor(draw));

    [Fact]
    public void AnOpenDoorIsAWayThroughItsCellWalledOnBothSidesBeyond() =>
        Assert.Equal([(0, 0, true), (-1, 1, false), (-1, 2, false), (1, 1, false), (1, 2, false)], CatacombsHeavyDoorObject.Cells(oneSided: false));

    /// <summary>
    /// One-sided leaves out the two walled cells at x = 1.
    /// </summary>
    [Fact]
    public void AOneSidedDoorLeavesItsPlusXSideAlone() =>
        Assert.DoesNotContain(CatacombsHeavyDoorObject.Cells(oneSided: true), cell => cell.X > 0);

    /// <summary>
    /// Heights must be equal, so a step up and a step down are both refused; items other than 0 and
    /// the switch block the way even on the level.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, true)]
    [InlineData(1, PushableObject.TargetSwitchObject, 1, true)]
    [InlineData(1, 0, 2, false)]
    [InlineData(2, 0, 1, false)]
    [InlineData(1, 51, 1, false)]
    [InlineData(1, -1, 1, false)]
    public void ABlockMovesOnlyOntoEmptyFloorOrThePlateOfItsOwnHeight(int blockHeight, int item, int height, bool free) =>
        Assert.Equal(free, PushableObject.CheckSpaceIsPushable(new() { height = blockHeight }, new() { item = item, height = height }));
}
