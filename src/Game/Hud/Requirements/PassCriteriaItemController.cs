/*
 * Draws one criterion as text, icon and status marks, and passes a press on its buy button to the
 * screen. SetData keeps a reference to the criterion, so after the screen changes it in place,
 * Refresh is enough to redraw the row.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Requirements;

/// <summary>One row of a <see cref="PassCriteriaScreen"/>.</summary>
public sealed class PassCriteriaItemController : Component
{
    public required Text Label, BuyCostLabel, m_AdditionalCountLabel;
    public required DynamicRawImage Icon;
    public required SceneObject Tick, Cross, BuyButton, m_AdditionalCountSection;

    private PassCriteriaData? mCriteriaData;

    public void SetData(PassCriteriaData criteriaData)
    {
        mCriteriaData = criteriaData;
        Refresh();
    }

    public void Refresh()
    {
        if (mCriteriaData is not { } wanted)
            return;

        // A requirement without an amount shows no count; 2 of 5 gives " (2/5)".
        var count = wanted.RequiredCount > 0 ? $" ({wanted.CurrentCount}/{wanted.RequiredCount})" : "";
        var hint = wanted.Tooltip.Length == 0 ? "" : "\n" + wanted.Tooltip;
        Label.Value = wanted.Passed ? wanted.Label + count : $"<color=#CA3000>{wanted.Label}{count}</color>{hint}";
        PassCriteriaScreen.GetTexIndexForRequirement(wanted, out var icon, out var kind);
        Icon.ShowIcon(kind, icon);
        Tick.SetActive(wanted.Passed);
        // Tick, cross and buy button exclude one another: a met row shows the tick, an unmet one
        // the buy button if it may be skipped and the cross if not.
        Cross.SetActive(!wanted.Passed && !wanted.AllowSkip);
        BuyButton.SetActive(!wanted.Passed && wanted.AllowSkip);
        BuyCostLabel.Value = $"{PassCriteriaScreen.GetSkipCost(wanted)}";
        m_AdditionalCountSection.SetActive(wanted.AdditionalCountValue > 0);
        m_AdditionalCountLabel.Value = $"{wanted.AdditionalCountValue}";
    }

    public void SkipPressed()
    {
        if (mCriteriaData is { Passed: false })
            PassCriteriaScreen.Instance.ConfirmSkipCriteriaItem(this, mCriteriaData);
    }
}
