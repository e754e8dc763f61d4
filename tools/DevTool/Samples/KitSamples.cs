/*
 * Composes four sample screens from the interface kit: a bag, a popup over screen furniture, a
 * settings panel and a sheet of icons. Each method returns a new modal tree and shares no state
 * with the others. Values such as counts and fill levels are fixed or computed from an index, so
 * that each build shows the same ones.
 */
namespace Quillhaven.Kelpmoor.DevTool.Samples;

/// <summary>Screens that show every part of the interface kit. They are not in the game, so their texts stand in for keys.</summary>
internal static class KitSamples
{
    /// <summary>
    /// Fills a scrolling grid with a slot for each item sprite and then 20 empty ones, under tabs
    /// and above a card with the details of one item.
    /// </summary>
    public static SceneObject Bag()
    {
        // The counts are made up but repeatable, and stay within 1 to 23: the first five slots
        // show 1, 8, 15, 22 and 6. The list is built at once because a slot is changed by index
        // below, and a lazy query would make new slots when spread into the grid.
        var slots = Resources.LoadAll<Sprite>("Items").Select((item, index) =>
            Ui.Slot(Ui.Image(item), Ui.Text(Style.Number).Showing($"{index * 7 % 23 + 1}"))).ToList();
        // Marks the fourth slot as selected. This needs at least four item sprites, or the index
        // throws.
        slots[3].Sprite = Art.SelectedCard;
        var grid = Ui.ScrollGrid(new Vector2(64), [.. slots, .. Enumerable.Range(0, 20).Select(_ => Ui.Slot())]);

        return Ui.Modal(Ui.Panel(560, 640,
            Ui.Title("Your Bag"),
            Ui.CloseButton(),
            Ui.Tabs([Ui.Tab("Finds"), Ui.Tab("Food"), Ui.Tab("Furniture")], grid),
            Ui.Card(
                Ui.Image("Items/coconut").Size(48),
                Ui.Column(
                    Ui.Text(Style.Strong, "Coconut"),
                    Ui.Text(Style.Caption, "Shaken from a <color=#CA3000>palm</color>. Mind your head!")
                        .Wrapped().Aligned(TextAnchor.UpperLeft))
                    .Spaced(0).Aligned(TextAnchor.MiddleLeft).Wide(),
                Ui.Button(Style.Buy, Icon.Coin, "Sell").Width(104),
                Ui.RoundButton(Style.Cancel, Icon.Trash, 42))));
    }

    /// <summary>
    /// The counters, round buttons and bubble are each placed from a corner with an offset, around
    /// the panel that holds the message.
    /// </summary>
    public static SceneObject Popup() => Ui.Modal(
        Ui.Counter(Ui.Image(Icon.Coin), Ui.Text(Style.Number).Showing("1,250")).At(TextAnchor.UpperLeft, 28, -16),
        Ui.Counter(Ui.Image(Icon.Pearl), Ui.Text(Style.Number).Showing("18")).At(TextAnchor.UpperLeft, 156, -16),
        Ui.Row(
            Ui.RoundButton(Style.Plain, Icon.Map, 54),
            Ui.RoundButton(Style.Primary, Icon.Scroll, 54).Holding(Ui.Badge(Ui.Text(Style.Number).Showing("2"))),
            Ui.RoundButton(Style.Buy, Icon.Bag, 54)).At(TextAnchor.LowerRight, -14, 10),
        Ui.Bubble(Ui.Text(Style.Body, "Ahoy, <b>captain</b>!")).At(TextAnchor.LowerLeft, 14, 24),
        Ui.Panel(380,
            Ui.Title("Catch of the Day"),
            Ui.Box(Ui.Image(Art.Rays).Tinted(Palette.Gold).Size(170), Ui.Image("Items/fish").Size(84)).Size(100),
            Ui.Text(Style.Body, "You landed a <color=#CA3000><b>Lagoon Snapper</b></color>! Keep it, or let it swim <i>home</i>?")
                .Wrapped(),
            Ui.Row(Ui.Button(Style.Cancel, "Let it go"), Ui.Button(Style.Confirm, "Keep it"))));

    /// <summary>
    /// Controls whose state is not set as they are made are kept in variables and given it before
    /// the panel is put together.
    /// </summary>
    public static SceneObject Controls()
    {
        var bar = Ui.Bar(200, Palette.Grass);
        // The meter hands back its fill separately, and it is the fill that takes the level, here
        // 0.35.
        var meter = Ui.Meter(Palette.Mango, out var fill).Size(200, 14);
        var cost = Ui.CostButton(Style.Confirm, "Build");
        var disabled = Ui.Button(Style.Primary, "Locked").Width(110);
        (fill.FillAmount, disabled.Interactable) = (0.35f, false);
        // Shows 7 out of 10, beside a meter that takes a fraction instead.
        bar.SetValues(7, 10);
        cost.Setup(KelpmoorCostButton.CostType.HardCurrency, 12);

        return Ui.Modal(Ui.Panel(460,
            Ui.Title("Settings"),
            Ui.CloseButton(),
            Setting(Icon.Music, "Music", Ui.Slider(0.6f).Width(200)),
            Setting(Icon.Sound, "Sounds", Ui.Row(Ui.Checkbox(true), Ui.Checkbox(), Ui.Toggle(), Ui.Toggle(true))),
            Setting(Icon.Pencil, "Island", Ui.TextField("Give it a name").Width(200)),
            Ui.Divider(),
            Setting(Icon.Star, "Level 4", Ui.Column(bar, meter).Spaced(6)),
            Ui.Well(Ui.Text(Style.Heading, "Harbour office"), Ui.Text(Style.Caption, "Open from dawn until the tide turns")).Spaced(2),
            Ui.Row(Ui.Button(Style.Wood, "Credits").Width(110), disabled, cost)));

        // Lays out one settings row: icon and name, then a spacer between them and the control.
        static StackLayout Setting(Icon icon, string name, SceneElement control) =>
            Ui.Row(Ui.Image(icon), Ui.Text(Style.Strong, name), Ui.Spacer(), control).Wide();
    }

    /// <summary>
    /// Lists each value of the icon enum and then each item sprite, so a new one shows up here
    /// without a change.
    /// </summary>
    public static SceneObject Icons() => Ui.Modal(Ui.Panel(820,
        Ui.Grid(new Vector2(62), columns: 0,
        [
            .. Enum.GetValues<Icon>().Select(icon => Ui.Image(icon)),
            .. Resources.LoadAll<Sprite>("Items").Select(item => Ui.Image(item)),
        ])));
}
