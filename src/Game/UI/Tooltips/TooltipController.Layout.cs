/*
 * Lays out the inside of the tooltip: an optional icon, the label, then a row of power badges
 * followed by buttons. ShowPowerBadges comes first and returns the width it used, which
 * ShowButtons takes as the start of its buttons. SetTooltipLabel comes last, because it sizes the
 * panel from the active buttons and badges that those two leave behind. Called alone, it fits a
 * new label around the row already there.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Tooltips;

public sealed partial class TooltipController
{
    private const float ButtonSize = 60;
    private const float ButtonTextSpacing = 10;
    private const float ButtonPitch = ButtonSize + ButtonTextSpacing;
    private const float PowerBadgePitch = 34 + 4;
    private const float IconSize = 32;
    private const float LabelSlack = 5;
    private const float MinHeight = 40;
    private const float HeightWithButtons = ButtonSize + 21;

    public required RectTransform TooltipBodyPanel;
    public required Text TooltipLabelText;
    public required DynamicRawImage SimpleIcon;
    public required RectTransform ButtonsContainer;
    public required RectTransform PlaceObjectButton;
    public required RectTransform PutOnClothingButton;
    public required RectTransform RemoveItemButton;
    public List<PowerBadgeSmallCounter> _PowerBadges = [];

    /// <summary>More labels than any screen shows; past it the marked-up copies start again.</summary>
    private const int HighlightsKept = 64;

    private static readonly List<KeyValuePair<int, int>> NoBadges = [];

    private readonly List<RectTransform> mActiveButtons = [];
    private readonly Dictionary<string, string> mHighlighted = new(HighlightsKept);

    /// <summary>
    /// Counts by each counter's own active flag, so the badges chosen by ShowPowerBadges are the
    /// ones measured, even if a parent is switched off.
    /// </summary>
    public int GetPowerBadgeCount()
    {
        var shown = 0;
        foreach (var counter in _PowerBadges)
            shown += counter.SceneObject.ActiveSelf ? 1 : 0;
        return shown;
    }

    /// <summary>
    /// A label of 100 by 20 with two buttons and no badges has a row of 140, so the panel is 100 +
    /// 5 + 140 + 20 = 265 wide and 81 high, with the label at (-70, 20). An icon widens the panel
    /// to 297 and moves the label to -54, which puts the buttons' container at -54 + 50 + 10 = 6.
    /// </summary>
    public void SetTooltipLabel(string label, DynamicAtlasManager.eItemType iconKind, int iconId)
    {
        TooltipLabelText.Value = Highlighted(label);
        var text = UGUIUtils.GetTextBounds(TooltipLabelText).Size;
        var rowWidth = ButtonPitch * mActiveButtons.Count + PowerBadgePitch * GetPowerBadgeCount();
        var panel = new Vector2(
            text.X + LabelSlack + rowWidth + 2 * ButtonTextSpacing,
            Math.Max(text.Y + 2 * ButtonTextSpacing, MinHeight));
        // Half the row's width to the left, so that label and row together stay centred on the
        // panel.
        var labelPosition = new Vector2(-rowWidth / 2, 0);
        if (rowWidth > 0)
        {
            panel.Y = Math.Max(panel.Y, HeightWithButtons);
            // Raises a label shorter than a button by half the difference; one of 60 or more stays
            // at zero.
            labelPosition.Y = Math.Max(ButtonSize - text.Y, 0) / 2;
        }

        SimpleIcon.SceneObject.SetActive(iconId != NoIcon);
        if (iconId != NoIcon)
        {
            DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(SimpleIcon, iconKind, iconId);
            panel.X += IconSize;
            // Half the icon's width, since the icon adds its room on the left only.
            labelPosition.X += IconSize / 2;
            SimpleIcon.RectTransform.AnchoredPosition = new Vector2(labelPosition.X - text.X / 2 - IconSize, panel.Y / 2 - IconSize);
        }

        // The buttons follow the label where the icon moves it, so that they stand as clear of its end as they do without one.
        ButtonsContainer.AnchoredPosition = ButtonsContainer.AnchoredPosition with { X = labelPosition.X + text.X / 2 + ButtonTextSpacing };
        TooltipLabelText.RectTransform.AnchoredPosition = labelPosition;
        TooltipBodyPanel.SizeDelta = panel;
    }

    /// <summary>Returns the width that the counters take.</summary>
    /// <summary>The texts mark the words that matter between stars, as the dialogue does; each label is marked up once.</summary>
    private string Highlighted(string label)
    {
        if (mHighlighted.TryGetValue(label, out var marked))
            return marked;
        // A full cache is emptied whole, not entry by entry; a label dropped this way is simply
        // marked up again when next shown.
        if (mHighlighted.Count >= HighlightsKept)
            mHighlighted.Clear();
        return mHighlighted[label] = TaggedText.Highlight(label, DialogueManager.hilightColorTag, DialogueManager.endColorTag);
    }

    private float ShowPowerBadges(PowerBadgeManager.PowerBadgeType type, IEnumerable<int>? powerTags)
    {
        // Badges with a count of zero are dropped here, so that they leave no gap in the row.
        List<KeyValuePair<int, int>> counts = powerTags is null
            ? NoBadges
            : [.. PowerBadgeManager.ConvertPowerBadgesArrayToCount(type, powerTags).Where(badge => badge.Value > 0)];
        for (var index = 0; index < _PowerBadges.Count; index++)
        {
            var counter = _PowerBadges[index];
            // Counters beyond the list are switched off, and badges beyond the last counter are
            // not shown.
            counter.SceneObject.SetActive(index < counts.Count);
            if (index >= counts.Count)
                continue;
            counter.Setup(type, counts[index].Key, counts[index].Value);
            counter.RectTransform.AnchoredPosition = counter.RectTransform.AnchoredPosition with { X = index * PowerBadgePitch };
        }

        // Three badges give 3 * 38 = 114, where the first button then starts; the next stands at
        // 184.
        return GetPowerBadgeCount() * PowerBadgePitch;
    }

    private void ShowButtons(IReadOnlyList<TooltipIcons> icons, float startX)
    {
        mActiveButtons.Clear();
        for (var i = 0; i < icons.Count; i++)
        {
            // An icon without a button is skipped and takes no room in the row.
            if (ButtonFor(icons[i]) is { } button)
                mActiveButtons.Add(button);
        }

        PlaceObjectButton.SceneObject.SetActive(mActiveButtons.Contains(PlaceObjectButton));
        PutOnClothingButton.SceneObject.SetActive(mActiveButtons.Contains(PutOnClothingButton));
        RemoveItemButton.SceneObject.SetActive(mActiveButtons.Contains(RemoveItemButton));
        // Buttons stand in the order of the icons asked for, not in that of the enum.
        for (var index = 0; index < mActiveButtons.Count; index++)
            mActiveButtons[index].AnchoredPosition = new Vector2(startX + index * ButtonPitch, 0);
        // A start above zero means that badges are showing, which keeps the container on even
        // without buttons.
        ButtonsContainer.SceneObject.SetActive(mActiveButtons.Count > 0 || startX > 0);
    }

    private RectTransform? ButtonFor(TooltipIcons icon) => icon switch
    {
        TooltipIcons.PlaceObject => PlaceObjectButton,
        TooltipIcons.RemoveItem => RemoveItemButton,
        TooltipIcons.PutOnClothing => PutOnClothingButton,
        _ => null,
    };
}
