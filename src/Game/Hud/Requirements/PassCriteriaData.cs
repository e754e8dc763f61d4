namespace Quillhaven.Kelpmoor.Game.Hud.Requirements;

/// <summary>One thing that an action asks for, and how far the player is from having it.</summary>
public sealed class PassCriteriaData(
    bool passed, PassCriteriaType criteria, string label, string tooltip, int currentCount, int requiredCount, bool allowSkip, int[] additionalData)
{
    public bool Passed { get; set; } = passed;

    public PassCriteriaType Criteria => criteria;

    public string Label => label;

    /// <summary>A hint, shown while the requirement is not met.</summary>
    public string Tooltip => tooltip;

    public int CurrentCount { get; set; } = currentCount;

    public int RequiredCount => requiredCount;

    /// <summary>What is missing may be bought for pearls.</summary>
    public bool AllowSkip => allowSkip;

    /// <summary>For the item kinds, the item type comes first.</summary>
    public int[] AdditionalData => additionalData;

    /// <summary>Shown apart: how many already lie at a building site.</summary>
    public int AdditionalCountValue { get; set; }

    public bool AsksForItems => Criteria is PassCriteriaType.HaveItems or PassCriteriaType.HaveItemsAndDroppedOffItems;
}
