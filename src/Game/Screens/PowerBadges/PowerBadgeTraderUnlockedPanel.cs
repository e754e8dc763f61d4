/*
 * Shows one badge and its level by handing the badge to a PowerBadgeSmallCounter and reading the
 * level from PowerBadgeManager. Both setup calls end in Setup, and a press on the badge lets the
 * counter show its own description.
 */
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>The badge that speeds up a trader or a crafting station, and the level that it has reached.</summary>
public sealed class PowerBadgeTraderUnlockedPanel : UIBehaviour
{
    public required PowerBadgeSmallCounter _SmallCounter;
    public Text? _LevelText;

    public void SetupForSkill(SkillType skill)
    {
        // A skill without a tag leaves the panel as it was.
        if (GetIslandPowerTagForSkill(skill) is { } tag)
            Setup(PowerBadgeType.IslandObject, (int)tag);
    }

    public void SetupForCharacterTagType(int powerTagIndex) => Setup(PowerBadgeType.CharacterAccessory, powerTagIndex);

    public void BadgeButtonPressed() => _SmallCounter.ShowDescriptionAbove(RectTransform, shareOfHeight: 1.4f);

    private void Setup(PowerBadgeType type, int tag)
    {
        _SmallCounter.Setup(type, tag, 0);
        _LevelText?.Value = GetLevelString(PowerBadgeManager.Instance.GetLevel(type, tag));
    }
}
