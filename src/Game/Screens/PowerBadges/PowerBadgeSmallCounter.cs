/*
 * Draws one badge from the type, index and count that Setup stores. Setup asks for a redraw and
 * UpdateForDirty does the drawing, while ShowDescriptionAbove reads the same stored badge, so
 * Setup has to come first for the tooltip to match.
 */
using System.Globalization;
using static Quillhaven.Kelpmoor.Game.GameData.Progress.PowerBadgeManager;

namespace Quillhaven.Kelpmoor.Game.Screens.PowerBadges;

/// <summary>A badge's icon on its coloured backing, with a count.</summary>
public sealed class PowerBadgeSmallCounter : BadgeWidget
{
    public Image? _BGImage, _IconImage;
    public Text? _CountText;

    private int mCount;

    public PowerBadgeType PowerBadgeType { get; private set; }

    public int PowerBadgeIndex { get; private set; }

    public Image? Icon => _IconImage;

    public void Setup(PowerBadgeType powerBadgeType, int powerBadge, int badgeCount)
    {
        (PowerBadgeType, PowerBadgeIndex, mCount) = (powerBadgeType, powerBadge, badgeCount);
        Redraw();
    }

    public void ShowDescriptionAbove(RectTransform rect, float shareOfHeight) => TooltipController.Instance.ShowAtScreenPos(
        GetPowerBadgeDescription(PowerBadgeType, PowerBadgeIndex), TooltipController.PointAbove(rect, shareOfHeight));

    protected override void UpdateForDirty()
    {
        // Each of the three parts is optional. When one is null its right-hand side is not
        // evaluated either, so no sprite is loaded for it.
        _BGImage?.Sprite = Resources.Load<Sprite>(GetResourcePathForBG(PowerBadgeType, PowerBadgeIndex));
        _IconImage?.Sprite = Resources.Load<Sprite>(GetResourcePathForIcon(PowerBadgeType, PowerBadgeIndex));
        _CountText?.Value = mCount.ToString(CultureInfo.InvariantCulture);
    }
}
