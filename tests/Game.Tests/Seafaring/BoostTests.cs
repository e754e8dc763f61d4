/*
 * Checks the lookup of sailing boosts by number, from the index to the name key, tutorial key and
 * icon path, and that the list of boosts offered is empty for each course type.
 */
namespace Quillhaven.Kelpmoor.Game.Tests.Seafaring;

public sealed class BoostTests
{
    [Theory]
    [InlineData(0, "minigame/sailing_triple_shot_boost", "minigame/sailing_triple_shot_boost_tutorial", "UGUI/minigame_powerups/powerup_triple_shot")]
    [InlineData(3, "minigame/sailing_quick_reload", "minigame/sailing_quick_reload_tutorial", "UGUI/minigame_powerups/powerup_quick_reload")]
    [InlineData(4, "", "", "")]
    [InlineData(-1, "", "", "")]
    public void ABoostIsNamedByItsNumberAndAnyOtherNumberIsNone(int index, string name, string tutorial, string icon)
    {
        // The tutorial key is found through this boost, the name and icon through the index
        // itself, so the lookups must agree. For 4 and -1 the call must still return a value that
        // leads to an empty key.
        var boost = MiniGameBoostManager.GetSailingBoostForIndex(index);
        Assert.Equal(
            (name, tutorial, icon),
            (MiniGameBoostManager.GetBoostNameKey(MiniGameType.Sailing, index), MiniGameBoostManager.GetSailingBoostTutorialTranslationKey(boost),
                MiniGameBoostManager.GetBoostIconPath(MiniGameType.Sailing, index)));
    }

    [Fact]
    public void NoCourseOffersABoost() =>
        Assert.All(Enum.GetValues<CourseType>(), course => Assert.Empty(MiniGameBoostManager.GetSailingBoostsForCourseType(course, 3)));
}
