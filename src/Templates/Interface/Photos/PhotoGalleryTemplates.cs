/*
 * Builds the photo album screen and the two kinds of cell for its grid. Screen puts together the
 * grid, the give panel and the hidden preview, gives their parts to a PhotoGalleryScreen, and then
 * connects the buttons to that screen's methods. GivePanel and Preview return their parts through
 * out parameters because the screen needs them one by one. PhotoCell and ExpandCell are templates
 * of their own, sized from the same Cell as the grid so that they fill its places exactly.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Photos;

/// <summary>The album: its grid of framed photos, the give panel, and the full-size preview with its row of buttons.</summary>
internal static class PhotoGalleryTemplates
{
    private static readonly Vector2 Cell = new(132, 96);
    private const float PanelWidth = 600, PanelHeight = 380, GiveWidth = 132, PreviewWidth = 480, PreviewHeight = 320;
    /// <summary>
    /// The drop is negative because offsets count upwards: the row of buttons hangs 66 units below
    /// the preview's lower edge.
    /// </summary>
    private const float ButtonSize = 54, ButtonRowDrop = -66;

    [Template("UGUI/Screens/PhotoGalleryScreen")]
    private static PhotoGalleryScreen Screen()
    {
        var grid = Ui.ScrollGrid(Cell).As(out var scroll);
        var give = GivePanel(out var outline, out var giveLabel);
        // The grid and the give panel share one row, so the grid gets the width that the 132-unit
        // give panel and the 8-unit gap leave.
        var panel = Ui.Panel(PanelWidth, PanelHeight, Ui.Title("ui/photo_gallery_title"), Ui.Row(grid, give).Spaced(8).Grow());
        var preview = Preview(out var image, out var frame, out var buttons, out var delete, out var markers, out var share, out var store,
            out var boothButtons, out var boothShare, out var tap);
        // The preview comes after the panel so that it is drawn over the grid when it opens.
        var screen = Ui.FullScreen([panel, preview], new PhotoGalleryScreen
        {
            PhotoGalleryPanel = panel.SceneObject,
            GridLayout = scroll.Content,
            PhotoScrollRect = scroll,
            GiveHandPanel = give.SceneObject,
            GiveHandOutline = outline,
            GivePanelLabel = giveLabel,
            PhotoPreviewPlane = preview.RequireComponent<RectTransform>(),
            PhotoPreviewImage = image,
            PhotoPreviewFrame = frame.RectTransform,
            ButtonsContainer = buttons,
            DeleteButton = delete.RectTransform,
            ToggleMarkersButton = markers.RectTransform,
            ShareButton = share.RectTransform,
            StorePhotoButton = store.RectTransform,
            ShareButtonsContainer = boothButtons,
        });
        delete.OnClick(screen.DeletePhoto);
        markers.OnClick(screen.ToggleMarkers);
        share.OnClick(screen.SharePhoto);
        // The booth's share button does the same as the ordinary one; they are separate because
        // each belongs to its own container, which the screen can show or hide as a whole.
        boothShare.OnClick(screen.SharePhoto);
        store.OnClick(screen.StoreLastTakenPhoto);
        tap.OnClick(screen.PreviewImageTapped);
        return screen;
    }

    [Template("UGUI/PhotoItem")]
    private static SceneObject PhotoCell()
    {
        // The photo ignores touches, so they reach the solid frame beneath it, which is the root
        // of the cell.
        var photo = Ui.Of(new RawImage { TakesHits = false }).Size(PhotoDataManager.ThumbnailWidth, PhotoDataManager.ThumbnailHeight)
            .At(TextAnchor.MiddleCenter);
        var overlay = Ui.Image("UGUI/PhotoGallery/photo_frame").Size(Cell.X - 4, Cell.Y - 4).At(TextAnchor.MiddleCenter);
        var missing = Ui.Image(Icon.Question, 36).At(TextAnchor.MiddleCenter);
        // The bar is pivoted on its left edge, so a change of its width or scale moves only the
        // right end. Its place is 16 + 100 + 16 = 132, centred in the cell.
        var bar = Ui.Block(Palette.Lagoon, 4).Size(100, 8).Pivoted(TextAnchor.MiddleLeft).At(TextAnchor.LowerLeft, 16, 8);
        var frame = Ui.Image("UGUI/PhotoGallery/photo_item_overlay_empty").Solid().Size(Cell.X, Cell.Y);
        var cell = new PhotoAssetController
        {
            ProgressBar = bar.SceneObject,
            FrameOverlay = overlay.SceneObject,
            PhotoImage = photo,
            FrameImage = frame,
            MissingPhotoIcon = missing.SceneObject,
        };
        // The order is the drawing order: the photo lies under its overlay, and the missing-photo
        // icon and progress bar lie over both.
        return frame.Holding(photo, overlay, missing, bar).Named("PhotoItem").With(cell).SceneObject;
    }

    [Template("UGUI/PhotoGalleryExpandButton")]
    private static SceneObject ExpandCell()
    {
        // The price is left blank here and handed to PhotoGalleryExpandButton as _CostText, to be
        // filled in at run time.
        var cost = Ui.Text(Style.Buy.Label).Size(50, 24);
        var button = Ui.Button(Style.Buy, Ui.Image(Icon.Plus, 22), Ui.Image(Icon.Pearl, 22), cost).Size(Cell.X - 12, 44)
            .Named("ExpandGallery");
        var hint = Ui.Text(Style.Caption, "ui/photo_gallery_more_room").Size(Cell.X - 8, 30).At(TextAnchor.UpperCenter, 0, -6);
        var holder = Ui.Image("UGUI/PhotoGallery/photo_item_overlay_empty").Size(Cell.X, Cell.Y)
            .Holding(hint, button.At(TextAnchor.LowerCenter, 0, 8));
        return holder.Named("PhotoGalleryExpandButton").With(new PhotoGalleryExpandButton { _Button = button, _CostText = cost }).SceneObject;
    }

    /// <summary>Its words are the game's to choose: whom the photo goes to, or that there is none yet.</summary>
    private static Image GivePanel(out Image outline, out Text label)
    {
        // The outline is fully transparent to begin with and is given to the screen as
        // GiveHandOutline; raising its alpha makes it glow. The negative stretch lets it reach 4
        // units beyond the card on each side.
        outline = Ui.Image(Art.SelectedCard).Tinted(Palette.Gold.WithAlpha(0)).Stretch(-4);
        label = Ui.Text(Style.Body).Wrapped().Size(GiveWidth - 16, 110).At(TextAnchor.LowerCenter, 0, 12);
        return Ui.Image(Art.Card).Named("GivePanel").Solid().Size(GiveWidth, 250).Holding(
            outline,
            Ui.Image(Icon.Gift, 64).At(TextAnchor.MiddleCenter, 0, 50),
            label);
    }

    private static SceneObject Preview(
        out RawImage image, out Image frame, out SceneObject buttons, out QVGeneralButton delete, out QVGeneralButton markers,
        out QVGeneralButton share, out QVGeneralButton store, out SceneObject boothButtons, out QVGeneralButton boothShare,
        out QVGeneralButton tap)
    {
        // The picture is wrapped by the clickable tap, and it is tap that goes into the box below.
        // The frame is 24 units larger and drawn first, so it shows as a 12-unit border.
        image = Ui.Of(new RawImage()).Size(PreviewWidth, PreviewHeight).At(TextAnchor.MiddleCenter);
        tap = Ui.Clickable(image).Named("PhotoPreview");
        frame = Ui.Image(Art.Card).Size(PreviewWidth + 24, PreviewHeight + 24).At(TextAnchor.MiddleCenter);
        delete = Round(Style.Cancel, Icon.Trash, "DeletePhoto");
        markers = Round(Style.Primary, Icon.Info, "PhotoMarkers");
        share = Round(Style.Wood, Icon.ArrowUp, "SharePhoto");
        store = Round(Style.Confirm, Icon.Tick, "StorePhoto");
        // The four buttons start on the same spot, since Round centres each one; the screen
        // receives their RectTransforms and can set them apart. The row has no height, so its
        // offset is also the height of their centres.
        buttons = Ui.Box(delete, markers, share, store).Named("PreviewButtons").Size(PreviewWidth, 0)
            .At(TextAnchor.LowerCenter, 0, ButtonRowDrop);
        boothShare = Round(Style.Wood, Icon.ArrowUp, "ShareBoothPhoto");
        // Raised 30 from a row 66 below the picture, the booth button has its centre 36 below the
        // edge. With a half-size of 27, its top clears the picture by 9.
        boothButtons = Ui.Box(boothShare.At(TextAnchor.MiddleCenter, 0, 30)).Named("BoothButtons").Size(PreviewWidth, 0)
            .At(TextAnchor.LowerCenter, 0, ButtonRowDrop);
        return Ui.Box(frame, tap, buttons, boothButtons).Named("PhotoPreviewPlane").Size(PreviewWidth, PreviewHeight)
            .At(TextAnchor.MiddleCenter).Hidden();
    }

    private static QVGeneralButton Round(ButtonStyle style, Icon icon, string name) =>
        Ui.RoundButton(style, icon, ButtonSize).Named(name).At(TextAnchor.MiddleCenter);
}
