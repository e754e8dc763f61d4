using Quillhaven.Kelpmoor.Game.Island.Minigames.Boards;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Rewiring;
using Quillhaven.Kelpmoor.Game.Island.Minigames.Sliding;

namespace Quillhaven.Kelpmoor.Templates.Interface.Puzzles;

/// <summary>
/// The photo puzzle's panel, which slides down over the world: the board on one side and, on the other, the captain's photo of the
/// picture to match, which grows when tapped, with the button that skips the puzzle for pearls beneath it.
/// </summary>
internal static class InteractionPanelTemplate
{
    private static readonly Vector2 PhotoSize = InteractionSlidingPuzzleBoardUI.m_PhotoRootUnscaledSize;

    [Template("UGUI/InteractionSlidingPuzzleBoardUI")]
    private static InteractionSlidingPuzzleBoardUI Panel()
    {
        var photo = Ui.Of(new RawImage { TakesHits = false }).Stretch(22).Named("Photo");
        var noPhoto = Ui.Text(Style.Heading).Wrapped().Stretch(40).Named("NoPhoto");
        var haze = Ui.Block(Palette.Haze, radius: 6).Stretch(18);
        var frame = Ui.Image(Art.Card).Size(PhotoSize.X, PhotoSize.Y).At(TextAnchor.MiddleCenter).Holding(
            haze, photo, noPhoto, Ui.Image(Icon.Camera, 44).At(TextAnchor.LowerRight, -6, 6));
        // What the photo hides of the card and its haze, and what the card hides of the parchment, is left out of them.
        (frame.Cover, haze.Cover) = (photo, photo);
        var photoButton = Ui.Clickable(frame).Named("PhotoFrame");
        // The photo, small or grown, and the skip button keep inside the panel's wooden frame.
        var photoArea = Ui.Box(photoButton).Named("PhotoArea").Stretch(Ui.PanelFrame);
        var cost = Ui.Text(Style.Label).Size(44, 28);
        var skip = Ui.Button(Style.Buy, Ui.Text(Style.Label, "ui/skip_puzzle"), Ui.Image(Icon.Pearl, 24), cost).Width(170).Named("Skip")
            .Height(44).At(TextAnchor.LowerRight, -Ui.PanelFrame.Right, Ui.PanelFrame.Bottom);
        var boardArea = Ui.Box().Named("BoardArea").Stretch();
        var safe = Ui.Sheet(boardArea, photoArea, skip).Named("SafeArea");
        var root = Ui.Image(Art.Panel).Stretch().Solid().Named("SlidingPuzzlePanel").Holding(safe);
        root.OtherCovers = [frame];

        var panel = root.SceneObject.AddComponent(new InteractionSlidingPuzzleBoardUI
        {
            m_SafeArea = safe.RectTransform,
            PhotoScaleRoot = photoButton.RectTransform,
            PuzzleLayoutRoot = boardArea.RectTransform,
            PhotoLayoutRoot = photoArea.RectTransform,
            PhotoRawImage = photo,
            NoPhotoLabel = noPhoto,
            SkipCostLabel = cost,
            SkipButtonTransform = skip.RectTransform,
        });
        photoButton.OnClick(panel.PhotoFrameClicked);
        skip.OnClick(panel.SkipClicked);
        return panel;
    }
}
