/*
 * Feeds the carnival's rules with values on either side of each limit, so that moving a limit or
 * changing a rounding fails a row. The rules are static methods, or need only a bare object, so no
 * host is started and the rows are independent.
 */
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Carnival.Whackamole;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

namespace Quillhaven.Kelpmoor.Game.Tests.Carnival;

/// <summary>The carnival's rules that need no running game: the prize for a result or a time, the share shown, the size of a wave, a mole's stay.</summary>
public sealed class CarnivalRuleTests
{
    /// <summary>
    /// 17 of 20 is 0.85 and just reaches gold, while 0.849 is silver; a half is still silver. No
    /// hits at all still pay one token.
    /// </summary>
    [Theory]
    [InlineData(17, 20, 3)]
    [InlineData(849, 1000, 2)]
    [InlineData(1, 2, 2)]
    [InlineData(49, 100, 1)]
    [InlineData(0, 12, 1)]
    public void TheShareOfMolesHitWinsGoldSilverOrBronze(int hit, int sent, int tokens) =>
        Assert.Equal(tokens, CarnivalRules.TokensFor((float)hit / sent, WhackamoleMinigameObject.GoldShare, WhackamoleMinigameObject.SilverShare, CarnivalRules.WinAmounts()));

    [Theory]
    [InlineData(119, 3)]
    [InlineData(120, 2)]
    [InlineData(179, 2)]
    [InlineData(180, 1)]
    [InlineData(3600, 1)]
    public void APicturePuzzlePaysByTheSecondsItTook(int seconds, int tokens) =>
        Assert.Equal(tokens, new PictureSlidingPuzzleMinigameObject().GetNumTokensForTimeTaken(seconds));

    /// <summary>
    /// 1 of 8 is 12.5 and goes down to 12, while 3 of 8 is 37.5 and goes up to 38. A total of
    /// nought or less gives 0 and is not divided by.
    /// </summary>
    [Theory]
    [InlineData(1, 3, 33)]
    [InlineData(1, 8, 12)]
    [InlineData(3, 8, 38)]
    [InlineData(0, 0, 0)]
    [InlineData(2, -1, 0)]
    public void TheScoreShowsWholePercentsWithHalvesToEven(int hit, int total, int percent) =>
        Assert.Equal(percent, WhackamoleGameScreen.HitPercent(hit, total));

    /// <summary>
    /// The rows fit 1 + draw × (most − 1), rounded with halves to even: with a most of 3, 0.25
    /// gives 1.5 and so 2, and 0.75 gives 2.5 and also 2.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(0.999f, 1, 1)]
    [InlineData(0, 3, 1)]
    [InlineData(0.25f, 3, 2)]
    [InlineData(0.75f, 3, 2)]
    [InlineData(0.76f, 3, 3)]
    public void AWaveSendsUpBetweenOneAndTheMostAtOnce(float draw, float most, int moles) =>
        Assert.Equal(moles, WhackamoleMinigameObject.WaveSize(draw, most));

    /// <summary>
    /// In a window of 1, shares of 1 and 0.7 give the same stay and no wait, so there the share
    /// does not decide.
    /// </summary>
    [Theory]
    [InlineData(3, 0.7f, 0.1775f, 1.995f)]
    [InlineData(1, 1, 0, 0.45f)]
    [InlineData(1, 0.7f, 0, 0.45f)]
    public void AMoleWaitsThenStaysUpForItsShareOfTheWave(float window, float percentUp, float delay, float up)
    {
        var (waited, stayed) = WhackamoleMole.Timing(window, percentUp);
        Assert.Equal(delay, waited, 4);
        Assert.Equal(up, stayed, 4);
    }
}
