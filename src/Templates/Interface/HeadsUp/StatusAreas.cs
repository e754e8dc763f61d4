/*
 * Builds the HUD's counters, one public method for each kind, and returns the controller attached
 * to the finished object. Frame makes the shared body of groove, content and icon, with a
 * CanvasGroup that lets touches through; the builders pass that group and their labels to the
 * controller. The three message areas go through Message, and the two gauges add a Fill. Only
 * Currency takes presses, so it turns hit blocking back on.
 */
using Flight = Quillhaven.Kelpmoor.Game.Presentation.Flights.CoinAnimationController.ScreenObjectType;

namespace Quillhaven.Kelpmoor.Templates.Interface.HeadsUp;

/// <summary>The counters of the HUD: each a dark groove with its icon over the left end.</summary>
internal static class StatusAreas
{
    private const float Height = 34;
    private const float IconSize = 36;

    private static readonly TextStyle Amount = Style.Number with { Size = 15 };

    public static StatusAreaController Currency(string name, string picture, Flight flight, float width, out QVGeneralButton buy)
    {
        var icon = Ui.Image($"UGUI/Shared/{picture}");
        var label = Ui.Text(Amount).Stretch(new Padding(IconSize + 2, 4, 26, 4));
        var plus = Ui.Image(Style.Confirm.Raised).Size(24, 26).At(TextAnchor.MiddleRight)
            .Holding(Ui.Image(Icon.Plus, 16).At(TextAnchor.MiddleCenter, y: 1.5f));
        var frame = Frame(name, width, icon, out var fade, label, plus);
        buy = Ui.Clickable(frame);
        // The whole frame can be pressed, but the button's visual response goes to the plus.
        buy.TargetGraphic = plus;
        // Frame leaves the group letting hits through, which would keep the button on this frame
        // from being pressed.
        fade.BlocksHits = true;
        return frame.AddComponent(
            new StatusAreaController { m_CanvasGroup = fade, LabelText = label, Icon = icon.SceneObject, ScreenObjectType = flight });
    }

    public static StatusAreaController Countdown()
    {
        var label = Ui.Text(Amount).Stretch(new Padding(IconSize + 2, 4, 10, 4));
        return Frame("Time", 108, Ui.Image(Icon.Clock), out var fade, label)
            .AddComponent(new StatusAreaController { m_CanvasGroup = fade, LabelText = label });
    }

    public static InventoryStatusController Inventory() =>
        Message("Gained", Icon.Bag, fade => new InventoryStatusController { m_CanvasGroup = fade });

    public static GeneralMessageStatusController GeneralMessage() =>
        Message("Message", Icon.Info, fade => new GeneralMessageStatusController { m_CanvasGroup = fade });

    public static MissionStatusController Mission() =>
        Message("Mission", Icon.Scroll, fade => new MissionStatusController { m_CanvasGroup = fade });

    public static ProgressBarStatusAreaController Experience()
    {
        var icon = Ui.Of(new DynamicRawImage { TakesHits = false });
        var frame = Frame("Experience", 140, icon, out var fade, Fill(Palette.Lagoon).As(out var fill), BarLabel().As(out var label));
        return frame.AddComponent(new ProgressBarStatusAreaController
        {
            m_CanvasGroup = fade,
            Icon = icon.SceneObject,
            ProgressBar = fill.SceneObject,
            m_DetailTextLabel = label,
            ScreenObjectType = Flight.Reputation,
        });
    }

    public static FuelStatusAreaController Fuel()
    {
        var icon = Ui.Image("UGUI/Shared/status_energy");
        var readings = Ui.Row(Ui.Text(Amount).As(out var label), Ui.Text(Style.Number with { Size = 11 }).As(out var countdown))
            .Stretch(new Padding(IconSize, 4, 8, 4));
        return Frame("Fuel", 140, icon, out var fade, Fill(Palette.Mango).As(out var fill), readings).AddComponent(new FuelStatusAreaController
        {
            m_CanvasGroup = fade,
            LabelText = label,
            Icon = icon.SceneObject,
            ProgressBar = fill.SceneObject,
            m_DetailTextLabel = countdown,
            ScreenObjectType = Flight.Fuel,
        });
    }

    /// <summary>
    /// The make function receives the group because that comes into being only inside Frame. The
    /// frame is 48 wide, 36 for the icon and 12 past it; the label is placed at 39 rather than
    /// stretched, so its start doesn't depend on that width.
    /// </summary>
    private static T Message<T>(string name, Icon picture, Func<CanvasGroup, T> make) where T : MessageStatusAreaController
    {
        var icon = Ui.Image(picture);
        var label = Ui.Text(Style.Number).At(TextAnchor.MiddleLeft, IconSize + 3);
        var frame = Frame(name, IconSize + 12, icon, out var fade, label);
        var area = frame.AddComponent(make(fade));
        (area.LabelText, area.Icon) = (label, icon.SceneObject);
        return area;
    }

    private static Text BarLabel() => Ui.Text(Style.Number).Stretch(new Padding(IconSize, 4, 8, 4));

    /// <summary>
    /// The fill starts at 20, so its first 16 units lie under the icon, which ends at 36; in a
    /// frame of 140 it is 140 - 20 - 3 = 117 wide. The pivot at the left holds that end still when
    /// the bar is scaled.
    /// </summary>
    private static Image Fill(Color color) =>
        Ui.Image(Art.Fill).Tinted(color).Stretch(new Padding(20, 6, 3, 6)).Pivoted(TextAnchor.MiddleLeft);

    private static SceneObject Frame(string name, float width, Graphic icon, out CanvasGroup fade, params SceneElement[] content)
    {
        var groove = Ui.Image(Art.Track).Stretch(new Padding(12, 3, 0, 3));
        groove.BorderScale = 2;
        fade = new CanvasGroup { BlocksHits = false };
        // Later children are drawn over earlier ones, so the icon goes last. Its centre pivot at
        // 18 makes it span 0 to 36, while the groove starts at 12 and so lies partly beneath it.
        return Ui.Box([groove, .. content, icon.Size(IconSize).At(new Vector2(0, 0.5f), new Vector2(0.5f), IconSize / 2)])
            .Named(name).Size(width, Height).At(TextAnchor.MiddleLeft).With(fade);
    }
}
