namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The reel that the player winds while fishing, and the card that names the fish on the line.</summary>
internal static class FishingInterface
{
    private const float ReelSize = 176, Margin = 26;

    /// <summary>In the lower right, where a right thumb rests. The control's own rectangle is only the reel's hub, from which angles are measured.</summary>
    public static SceneObject Reel()
    {
        var wheel = Ui.Image("UGUI/Fishing/reel_wheel").Named("Wheel").Size(ReelSize).At(TextAnchor.MiddleCenter);
        var face = Ui.Image("UGUI/Fishing/reel_plate").Named("Reel").Size(ReelSize).At(TextAnchor.MiddleCenter).Solid()
            .With(new FishingReelButton());
        var tip = Ui.Box().Named("TooltipHolder").Size(0).At(TextAnchor.MiddleCenter, 0, ReelSize * 0.62f);
        var hub = Ui.Box(face, wheel, tip).Named("FishingReel").Size(0)
            .At(TextAnchor.LowerRight, -Margin - ReelSize / 2, Margin + ReelSize / 2);
        hub.AddComponent(new FishingUIController { ReelParentObject = wheel.SceneObject, FishingTooltipHolder = tip.RectTransform });
        return Ui.Sheet(hub).Named("Fishing");
    }

    [Template("UGUI/Screens/FishingInfoScreen")]
    private static SceneObject InfoScreen()
    {
        var stars = new Image[5];
        for (var star = 0; star < stars.Length; star++)
            stars[star] = Ui.Image(Icon.Star, 22);

        var card = Ui.Panel(220,
                Ui.Text(Style.Heading).As(out var name),
                Ui.Row(Ui.Image(Icon.Coin, 22), Ui.Text(Style.Strong).As(out var price)).Spaced(4),
                Ui.Row(stars).Spaced(2))
            .Named("FishCard").At(TextAnchor.UpperLeft, 16, -16);
        var safeArea = Ui.Sheet(card).Named("SafeArea");
        var screen = new FishingInfoScreen { m_FishNameLabel = name, m_FishPriceLabel = price, m_FishRarityStars = stars };
        (screen.UGUIScreen, screen.m_SafeArea) = (true, safeArea.RectTransform);
        return Ui.Sheet(safeArea).Named("FishingInfoScreen").With(screen);
    }
}
