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

    private readonly List<RectTransform> mActiveButtons = [];

    public int GetPowerBadgeCount() => _PowerBadges.Count(counter => counter.SceneObject.ActiveSelf);

    public void SetTooltipLabel(string label, DynamicAtlasManager.eItemType iconKind, int iconId)
    {
        // The texts mark the words that matter between stars, as the dialogue does.
        TooltipLabelText.Value = TaggedText.Highlight(label, DialogueManager.hilightColorTag, DialogueManager.endColorTag);
        var text = UGUIUtils.GetTextBounds(TooltipLabelText).Size;
        var rowWidth = ButtonPitch * mActiveButtons.Count + PowerBadgePitch * GetPowerBadgeCount();
        var panel = new Vector2(
            text.X + LabelSlack + rowWidth + 2 * ButtonTextSpacing,
            Math.Max(text.Y + 2 * ButtonTextSpacing, MinHeight));
        var labelPosition = new Vector2(-rowWidth / 2, 0);

        ButtonsContainer.AnchoredPosition = ButtonsContainer.AnchoredPosition with { X = labelPosition.X + text.X / 2 + ButtonTextSpacing };
        if (rowWidth > 0)
        {
            panel.Y = Math.Max(panel.Y, HeightWithButtons);
            labelPosition.Y = Math.Max(ButtonSize - text.Y, 0) / 2;
        }

        SimpleIcon.SceneObject.SetActive(iconId != NoIcon);
        if (iconId != NoIcon)
        {
            DynamicAtlasManager.Instance.SetupDynamicRawImageForItem(SimpleIcon, iconKind, iconId);
            panel.X += IconSize;
            labelPosition.X += IconSize / 2;
            SimpleIcon.RectTransform.AnchoredPosition = new Vector2(labelPosition.X - text.X / 2 - IconSize, panel.Y / 2 - IconSize);
        }

        TooltipLabelText.RectTransform.AnchoredPosition = labelPosition;
        TooltipBodyPanel.SizeDelta = panel;
    }

    /// <summary>Returns the width that the counters take.</summary>
    private float ShowPowerBadges(PowerBadgeManager.PowerBadgeType type, IEnumerable<int>? powerTags)
    {
        var counts = PowerBadgeManager.ConvertPowerBadgesArrayToCount(type, powerTags).Where(badge => badge.Value > 0).ToList();
        foreach (var (index, counter) in _PowerBadges.Index())
        {
            counter.SceneObject.SetActive(index < counts.Count);
            if (index >= counts.Count)
                continue;
            counter.Setup(type, counts[index].Key, counts[index].Value);
            counter.RectTransform.AnchoredPosition = counter.RectTransform.AnchoredPosition with { X = index * PowerBadgePitch };
        }

        return GetPowerBadgeCount() * PowerBadgePitch;
    }

    private void ShowButtons(IReadOnlyList<TooltipIcons> icons, float startX)
    {
        mActiveButtons.Clear();
        mActiveButtons.AddRange(icons.Select(ButtonFor).OfType<RectTransform>());
        foreach (var button in (RectTransform[])[PlaceObjectButton, PutOnClothingButton, RemoveItemButton])
            button.SceneObject.SetActive(mActiveButtons.Contains(button));
        foreach (var (index, button) in mActiveButtons.Index())
            button.AnchoredPosition = new Vector2(startX + index * ButtonPitch, 0);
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
