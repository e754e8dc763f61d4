namespace Quillhaven.Kelpmoor.Game.Hud.Prologue;

// Where the captains stand, and how they come and go.
public sealed partial class CharacterSelectionScreen
{
    private const float LandscapeTop = 100, LandscapeBottom = 30;
    private const float PortraitTopShare = 0.4f, PortraitBottomShare = 0.1f, PortraitMaxAspect = 0.75f;

    /// <summary>By side, in widths of the holder: 0 is in place and 1 is out of view.</summary>
    private readonly float[] m_PercOffScreen = [1, 1];

    private readonly Tween?[] mSlides = new Tween?[2];

    protected override void OnSizeChanged() => UpdateLayout();

    private const float Centre = 0.5f;

    private static int OtherSide(int side) => side == LeftSide ? RightSide : LeftSide;

    /// <param name="across">The share of the holder's width at which the stand ends up.</param>
    private static Tween MoveAcross(RectTransform rect, float across)
    {
        var start = rect.AnchorMin.X;
        return Tween.Progress(rect, Place, CHARACTER_SELECT_MOVE_TIME).Eased(Ease.QuadOut);

        void Place(float progress)
        {
            var x = Scalar.Lerp(start, across, progress);
            (rect.AnchorMin, rect.AnchorMax) = (new Vector2(x, 0), new Vector2(x, 1));
        }
    }

    private RectTransform RectOf(int side) => side == LeftSide ? LeftCharacterRect : RightCharacterRect;

    private void UpdateLayout()
    {
        RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
        var area = RootUGUICanvas.ScaledScreenSafeArea;
        var isPortrait = area.Height > area.Width;
        var bottom = isPortrait ? PortraitBottomShare * area.Height : LandscapeBottom;
        var top = isPortrait ? Math.Max(PortraitTopShare * area.Height, area.Height - bottom - PortraitMaxAspect * area.Width) : LandscapeTop;
        CharacterHolderRect.SizeDelta = new Vector2(0, -top - bottom);
        CharacterHolderRect.AnchoredPosition = new Vector2(0, bottom);

        LeftCharacterRect.SizeDelta = RightCharacterRect.SizeDelta = new Vector2(isPortrait ? area.Width : area.Width / 2, 0);
        SetOffScreen(LeftSide, m_PercOffScreen[LeftSide]);
        SetOffScreen(RightSide, m_PercOffScreen[RightSide]);
    }

    private void SetOffScreen(int side, float fraction)
    {
        m_PercOffScreen[side] = fraction;
        RectOf(side).AnchoredPosition = new Vector2((side == LeftSide ? -fraction : fraction) * CharacterHolderRect.Rect.Width, 0);
    }

    /// <summary>Replaces the side's last slide, or a very quick choice would see the other captain come back.</summary>
    private Tween Slide(int side, float offScreen)
    {
        mSlides[side]?.Stop();
        var slide = Tween
            .To(this, () => m_PercOffScreen[side], fraction => SetOffScreen(side, fraction), offScreen, CHARACTER_APPEAR_TIME)
            .Eased(Ease.QuadInOut);
        mSlides[side] = slide;
        return slide;
    }
}
