/*
 * Lays a title over a time at the foot of a full sheet and hands both, with the fade, to
 * ResumeScreen.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>The name of the place, along the bottom of the screen.</summary>
internal static class PlaceBanner
{
    public static SceneObject Build()
    {
        var safeArea = Ui.Sheet(Ui.Column(
            Ui.Text(Style.Title with { Size = 30, Color = Palette.Cream }).Width(440).As(out var title),
            Ui.Text(Style.Number with { Color = Palette.Lamplight }).As(out var time)).Spaced(0).At(TextAnchor.LowerCenter, y: 18));
        // One group is both attached to the sheet and given to the controller; with BlocksHits
        // off, touches pass through to whatever lies behind.
        var fade = new CanvasGroup { BlocksHits = false };
        return Ui.Sheet(safeArea).Named("Place banner")
            .With(fade, new ResumeScreen { m_SafeArea = safeArea.RectTransform, m_LabelText = title, m_TimeLabel = time, m_CanvasGroup = fade });
    }
}
