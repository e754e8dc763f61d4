/*
 * Builds switches, tabs, sliders, bars and text fields out of plain pictures and boxes. A builder
 * first assembles the looks as children of a groove, a frame or a bare hit area, then hands those
 * children to the component that will drive them. Most return that component rather than the
 * picture, so callers can set it up and still place it. Tabs instead joins toggles made by Tab to
 * a page, and Meter leaves its fill to the caller.
 */
namespace Quillhaven.Kelpmoor.Templates.Kit.Interface;

public static partial class Ui
{
    private const float TrackHeight = 22;
    /// <summary>
    /// The rim of the groove left visible round a fill: a track 22 high holds a fill 18 high.
    /// </summary>
    private const float TrackEdge = 2;

    /// <summary>A switch that slides from off to on.</summary>
    public static Toggle Toggle(bool isOn = false)
    {
        // The knob pokes 2 units past the right end, and the off knob mirrors it on the left. The
        // on look is a box, so that fill and knob show and hide together.
        var on = Box(BarFill(Palette.Grass).Stretch(TrackEdge), Knob(Style.Plain).At(TextAnchor.MiddleRight, 2, 1)).Stretch();
        var off = Knob(Style.Plain).At(TextAnchor.MiddleLeft, -2, 1);
        var track = Groove().Named("Toggle").Size(58, 28).Solid().Holding(on, off);
        return track.SceneObject.AddComponent(new Toggle { IsOn = isOn, OnLook = on, OffLook = off.SceneObject });
    }

    public static Toggle Checkbox(bool isOn = false)
    {
        var tick = Image(Icon.Tick).Tinted(Palette.Lime).At(TextAnchor.MiddleCenter, 3, 3);
        var box = Image(Art.Field).Named("Checkbox").Size(30).Solid().Holding(tick);
        return box.SceneObject.AddComponent(new Toggle { IsOn = isOn, OnLook = tick.SceneObject });
    }

    /// <summary>Tabs standing on a page, which takes the remaining room. The first is chosen.</summary>
    public static StackLayout Tabs(IReadOnlyList<Toggle> tabs, SceneElement page)
    {
        // Tabs of unequal height line up at the bottom, and the column below has no spacing, so
        // they touch the page.
        var row = Row(tabs).Spaced(4).Padded(new Padding(14, 0)).Aligned(TextAnchor.LowerLeft).With(new ToggleGroup().As(out var group));
        // Each tab joins the group before its state is set. An empty list skips the loop, so the
        // first tab is not looked up.
        foreach (var tab in tabs)
            (tab.Group, tab.IsOn) = (group, tab == tabs[0]);
        return Column(row.Wide(), page.Grow()).Spaced(0).Named("Tabs");
    }

    public static Toggle Tab(string key)
    {
        var on = Image(Art.SelectedTab).Stretch().Holding(Text(Style.Primary.Label with { Size = 16 }, key).Stretch(new Padding(8, 1)));
        // Five units lower at the top than the selected look, so the chosen tab stands taller: 36
        // against 31.
        var off = Image(Art.Tab).Stretch(new Padding(0, 0, 0, 5))
            .Holding(Text(Style.Strong with { Size = 14 }, key).Stretch(new Padding(8, 1)));
        var tab = Of(new HitArea()).Named("Tab").Height(36).Holding(on, off)
            .With(new LayoutElement { MinWidth = 40, PreferredWidth = 104 });
        return tab.SceneObject.AddComponent(new Toggle { OnLook = on.SceneObject, OffLook = off.SceneObject });
    }

    public static Slider Slider(float value = 0)
    {
        const float KnobReach = 12;
        // The negative margin undoes the inset of the travel box: 12 + (2 - 12) puts the fill's
        // left end 2 units inside the groove.
        var fill = BarFill(Palette.Lagoon).Stretch(new Padding(TrackEdge - KnobReach, TrackEdge, 0, TrackEdge));
        var knob = Knob(Style.Buy);
        var travel = Box(fill, knob).Stretch(new Padding(KnobReach, 0));
        var slider = new Slider { Value = value, Fill = fill.RectTransform, Handle = knob.RectTransform, TargetGraphic = knob };
        Of(new HitArea()).Named("Slider").Size(180, 36).Holding(Groove().Stretch(new Padding(0, 8)).Holding(travel)).With(slider);
        return slider;
    }

    /// <summary>A bar that the game gives a value and a maximum, which it shows as "3/10" if it has a label.</summary>
    public static QVScrollBar Bar(float width, Color color, bool labelled = true)
    {
        // Pinned by its left edge, so it grows rightwards from zero width. The bar's limits below
        // keep it from 18, as wide as it is high, to the width less both rims: 96 for a bar of
        // 100.
        var fill = BarFill(color).Size(0, TrackHeight - 2 * TrackEdge).At(TextAnchor.MiddleLeft, TrackEdge);
        var track = Groove().Named("Bar").Size(width, TrackHeight).Holding(fill);
        var label = labelled ? Text(Style.Number with { Size = 13 }).Stretch() : null;
        if (label is not null)
            track.Holding(label);
        return track.SceneObject.AddComponent(new QVScrollBar
        {
            Text = label,
            BarImage = fill,
            BarTransform = fill.RectTransform,
            BarMinWidth = TrackHeight - 2 * TrackEdge,
            BarMaxWidth = width - 2 * TrackEdge,
        });
    }

    /// <summary>A bar of any size that the game drives through the fill's <see cref="Engine.Interface.Image.FillAmount"/>.</summary>
    public static Image Meter(Color color, out Image fill)
    {
        // Stretched, not sized, so the caller may resize the meter; the fill amount cuts the
        // picture instead of changing its width.
        fill = BarFill(color).Stretch(TrackEdge);
        fill.Fill = ImageFill.FromLeft;
        return Groove().Named("Meter").Size(160, TrackHeight).Holding(fill);
    }

    public static InputField TextField(string? placeholderKey = null) =>
        TextField(label => new InputField { Label = label }, placeholderKey);

    /// <summary>The look of a text field, round one of the game's own kinds of field.</summary>
    public static T TextField<T>(Func<Text, T> make, string? placeholderKey = null) where T : InputField
    {
        var label = Text(Style.Strong).Stretch();
        var placeholder = Text(Style.Body with { Color = Palette.Driftwood }, placeholderKey).Stretch();
        var field = make(label);
        // Read from the finished field, so the maker must set the line type before it returns; a
        // later change does not realign the texts.
        label.Alignment = placeholder.Alignment = field.LineType == LineType.SingleLine ? TextAnchor.MiddleLeft : TextAnchor.UpperLeft;
        (label.BestFit, field.Placeholder) = (false, placeholder);
        field.Colors = ControlColors.Default with { Pressed = Color.White };
        // Clipping at this inner box keeps long text off the frame.
        var view = Box(placeholder, label).Clipped().Stretch(new Padding(12, 6, 12, 8));
        return Image(Art.Field).Named("TextField").Size(220, 40).Solid().Holding(view).SceneObject.AddComponent(field);
    }

    private static Image Groove() => Pill(Art.Track);

    private static Image BarFill(Color color) => Pill(Art.Fill).Tinted(color).Named("Fill");

    /// <summary>
    /// Taller than wide to leave room for the lip, much as a round button of 30 comes to 30 + 4 *
    /// 30 / 36, about 33.
    /// </summary>
    private static Image Knob(ButtonStyle style) => Image(style.Raised).Named("Knob").Size(30, 33).Solid();

    /// <summary>Its ends grow until they meet, and so are round at any height.</summary>
    private static Image Pill(Sprite sprite)
    {
        var image = Image(sprite);
        image.BorderScale = 2;
        return image;
    }
}
