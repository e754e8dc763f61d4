/*
 * Builds the templates that hang over island objects, some drawn as screen images and some, like
 * the construction board and the resident's house, made from solid shapes. The methods marked with
 * a Template path put the visuals together first, then attach a controller that is handed the
 * parts it has to change. Both bars come from Groove, whose out parameter is the rectangle that
 * shows progress.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>The bars, signs and marks that stand over single island objects.</summary>
internal static class ObjectOverlays
{
    private static readonly Vector2 Middle = new(0.5f);

    [Template("UGUI/ProgressBar")]
    private static SceneObject ProgressBar()
    {
        var icon = Ui.Of(new DynamicRawImage { TakesHits = false }).Stretch(new Padding(6, 8, 6, 5));
        return Groove(Palette.Lime, out var fill).Size(112, 24).At(Vector2.Zero, Middle)
            .Holding(
                Ui.Text(Style.Number with { Size = 13 }).Stretch(new Padding(20, 2, 6, 2)).As(out var time),
                Ui.Image(Style.Plain.Raised).Size(42, 45).At(TextAnchor.MiddleLeft, -26).Holding(icon))
            .With(new ProgressBarController { m_TimeLabelText = time, m_ProgressBar = fill, Icon = icon }).SceneObject;
    }

    [Template("UGUI/ConstructionSpeedUpMarker")]
    private static SceneObject SpeedUpMarker()
    {
        var button = Ui.Button(
            Style.Buy, Ui.Text(Style.Buy.Label, "ui/speed_up"), Ui.Image(Icon.Pearl, 24), Ui.Text(Style.Buy.Label).As(out var cost));
        var marker = new ConstructionSpeedUpMarker { UpgradeCostText = cost, Box = button.Size(146, 42).RectTransform };
        button.OnClick(marker.SkipConstructionPressed);
        return Ui.Box(button).Size(0).At(Vector2.Zero, Middle).With(marker);
    }

    [Template("UGUI/PhotoInterestMarker")]
    private static SceneObject PhotoMarker() => Ui.Image(Icon.Info, 34).Solid().With(new PhotoMarker()).SceneObject;

    /// <summary>
    /// A building's name stands at its size across the top, on a second line where it is long (Captain's Cottage, Chaumière du
    /// capitaine); under it, what the site still needs, or the time left.
    /// </summary>
    [Template("UI/ConstructionBoard")]
    private static SceneObject Board()
    {
        const float Width = 160, Height = 96, Scale = 0.01f, FaceFoot = 0.64f;
        // The needs row and the bar share the foot of the face, and the controller gets a holder
        // for each. The time is a sibling laid over the bar with the same 26 and 7, not its child,
        // so hiding the bar's holder leaves the time as it was.
        var face = Ui.Of(new Canvas { Mode = CanvasMode.World }).Size(Width, Height).Holding(
            Ui.Text(Style.Heading).Wrapped().AlongTop(54, 3).As(out var title),
            Ui.Row(Ui.Image(Icon.Hammer, 30), Ui.Image(Icon.Question, 30)).At(TextAnchor.LowerCenter, y: 5).As(out var needs),
            Groove(Palette.Lime, out var fill).AlongBottom(26, 7).As(out var bar),
            Ui.Text(Style.Label).AlongBottom(26, 7).As(out var time));
        // This comes after the face has its children, since a recursive change reaches only those
        // already attached.
        face.SceneObject.SetLayerRecursively(0);
        // Half the face's height is 96 * 0.01 / 2 = 0.48, so its middle stands at 0.64 + 0.02 +
        // 0.48 = 1.14. The 0.02 is half of the 0.04 by which the cream board is taller, which
        // leaves an even rim above and below.
        var middle = FaceFoot + 0.02f + Height * Scale / 2;
        (face.Transform.LocalPosition, face.Transform.LocalScale) = (new Vector3(0, middle, -0.075f), new Vector3(Scale));

        var (faceWidth, faceHeight) = (Width * Scale + 0.06f, Height * Scale + 0.04f);
        var sign = (Shape.Box(0.11f, FaceFoot + faceHeight + 0.14f, 0.11f, bevel: 0.02f).At(faceWidth / 2 - 0.1f, 0, 0.09f).MirrorX().Paint(Palette.Bark)
            + Shape.Box(faceWidth + 0.16f, faceHeight + 0.16f, 0.08f, bevel: 0.03f).Raised(FaceFoot - 0.08f).Paint(Palette.Oak)).Grounded()
            + Shape.Box(faceWidth, faceHeight, 0.03f).At(0, FaceFoot, -0.05f).Paint(Palette.Cream);

        // Sites stand their board half turned.
        return new SceneObject("Construction board").Add(new SceneObject("Sign").Add(sign.ToObject(), face).Turned(180).Placed(0, 0, 0.45f)).With(new ConstructionBoard
        {
            m_Title = title,
            m_TimeLabel = time,
            m_ProgressBarHolder = bar.SceneObject,
            m_ProgressBar = fill,
            ItemsHolder = needs.SceneObject,
        });
    }

    [Template("UI/NewResidentMarker")]
    private static SceneObject ResidentMarker()
    {
        // Both houses stand in the same place, so just one may show at a time; the green one
        // starts visible.
        var (red, green) = (LittleHouse(Palette.Coral).Hidden(), LittleHouse(Palette.Forest));
        return new SceneObject("Resident marker").Add(red, green)
            .With(new NewResidentMarkerController { RedMarker = red, GreenMarker = green }, new RotateToFaceCamera());
    }

    private static SceneObject LittleHouse(Color color) =>
        (Shape.Extrude(0.14f, (0, -0.16f), (-0.08f, -0.04f), (0.08f, -0.04f)).Paint(color)
            + Shape.Box(0.34f, 0.26f, 0.16f, bevel: 0.02f).Paint(Palette.Cream)
            + Shape.Arch(0.13f, 0.19f, 0.18f).Paint(color)
            + Shape.Extrude(0.22f, (-0.28f, 0.24f), (0, 0.5f), (0.28f, 0.24f)).Paint(color)).ToObject();

    /// <summary>A bar whose fill follows its right anchor.</summary>
    private static Image Groove(Color color, out RectTransform fill)
    {
        // The bar stretches over a box inset by 3 within the track, so its anchors are fractions
        // of that inner box: on a track 112 wide the box is 106, and a right anchor of 0.5 gives a
        // fill of 53.
        var bar = Ui.Image(Art.Fill).Tinted(color).Stretch();
        fill = bar.RectTransform;
        return Ui.Image(Art.Track).Holding(Ui.Box(bar).Stretch(3));
    }
}
