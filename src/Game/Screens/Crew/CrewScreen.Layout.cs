/*
 * Lays out the screen for the window's current shape. UpdateLayout divides the area between roster
 * and details by anchors, sets their insets and the number of roster pages in view, and stretches
 * the roster's mask over the safe-area margins. It then fits the name row and refreshes the
 * arrows, which also depend on the orientation.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// The roster beside the details when the window is wide, and above them when it is tall.
public sealed partial class CrewScreen
{
    /// <summary>
    /// Both are positions of the dividing line. Upright it lies at 0.6 of the height with the
    /// roster above, so the roster gets the top 40% and the details the lower 60%. In landscape the
    /// roster gets the left 36% of the width.
    /// </summary>
    private const float PortraitRosterShare = 0.6f, LandscapeRosterShare = 0.36f;

    private static readonly Vector2 PortraitContentsShrink = new(-10, -10), LandscapeContentsShrink = new(-5, -74);
    /// <summary>
    /// With a centred pivot, a shrink of (-5, -74) and this offset leave 64 free above the details,
    /// 10 below, none on the left and 5 on the right.
    /// </summary>
    private static readonly Vector2 LandscapeContentsOffset = new(-2.5f, -27), LandscapeRosterOffset = new(0, -10);
    private static readonly Vector2 PortraitRoster3DShrink = new(-20, -50), LandscapeRoster3DShrink = new(-20, -100);

    /// <summary>Upright, the roster runs under the screens' close button, so the name stops short of it.</summary>
    private const float CloseButtonRoom = 62;

    /// <summary>How far in from each side of the roster its name stands, as the template lays it: inside the roster's frame.</summary>
    private float? mNameMargin;

    public override void UpdateLayout()
    {
        base.UpdateLayout();
        var portrait = PlatformUtils.PortraitMode;
        // The mask reaches past the safe area to the screen's edge. With margins of 40 and 20 it
        // moves by -40 and widens by 60 upright; in landscape it widens by 40, since the roster's
        // right side meets the details.
        var (left, right) = (RootUGUICanvas.ScaledSafeAreaLeftMargin, RootUGUICanvas.ScaledSafeAreaRightMargin);
        if (portrait)
        {
            Span(CharacterSideOfScreen, new(0, PortraitRosterShare), Vector2.One);
            Span(DetailsArea, Vector2.Zero, new(1, PortraitRosterShare));
            (DetailsContents.SizeDelta, DetailsContents.AnchoredPosition) = (PortraitContentsShrink, Vector2.Zero);
            (CharacterRoot.AnchoredPosition, CharacterRoot.SizeDelta) = (Vector2.Zero, Vector2.Zero);
            CharacterRoot3D.SizeDelta = PortraitRoster3DShrink;
            CharacterScroller.PagesPerScreen = 2;
            (CharacterSideOfScreenMaskArea.AnchoredPosition, CharacterSideOfScreenMaskArea.SizeDelta) = (new(-left, 0), new(left + right, 0));
        }
        else
        {
            Span(CharacterSideOfScreen, Vector2.Zero, new(LandscapeRosterShare, 1));
            Span(DetailsArea, new(LandscapeRosterShare, 0), Vector2.One);
            (DetailsContents.SizeDelta, DetailsContents.AnchoredPosition) = (LandscapeContentsShrink, LandscapeContentsOffset);
            (CharacterRoot.AnchoredPosition, CharacterRoot.SizeDelta) = (LandscapeRosterOffset, LandscapeRosterOffset);
            CharacterRoot3D.SizeDelta = LandscapeRoster3DShrink;
            CharacterScroller.PagesPerScreen = 1;
            (CharacterSideOfScreenMaskArea.AnchoredPosition, CharacterSideOfScreenMaskArea.SizeDelta) = (new(-left, 0), new(left, 0));
        }

        if (NameInputField.Transform.Parent is RectTransform nameRow)
        {
            // The margin is read once, before the row is first changed, because the lines below
            // alter OffsetMin. With a margin of 20, upright gives a width of -102 and an x of -31:
            // for a centred pivot, 20 free on the left and 82 on the right.
            var (room, margin) = (portrait ? CloseButtonRoom : 0, mNameMargin ??= nameRow.OffsetMin.X);
            (nameRow.SizeDelta, nameRow.AnchoredPosition) = (nameRow.SizeDelta with { X = -2 * margin - room }, nameRow.AnchoredPosition with { X = -room / 2 });
        }

        // Turning the window can show or hide the arrows without any change of selection.
        RefreshArrows();
    }

    /// <summary>
    /// Sets the anchors alone; size delta and position stay as they were and now count from the new
    /// anchors.
    /// </summary>
    private static void Span(RectTransform rect, Vector2 min, Vector2 max) => (rect.AnchorMin, rect.AnchorMax) = (min, max);
}
