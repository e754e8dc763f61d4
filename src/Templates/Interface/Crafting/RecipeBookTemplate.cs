/*
 * Builds the recipe screen: a tabbed, scrolling book, an empty area for the station and a purchase
 * panel. Screen makes the tabs from TabFaces, splits them into two pages and lays both on the same
 * strip, then gives the behaviour the pieces it switches between. Tab, PlaceOnStrip, HalfColumn
 * and PurchasePanel each make or place one part. Clicks are wired at the end, because the handlers
 * belong to the finished screen.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crafting;

/// <summary>The recipe book: its tabs on two pages, the scrolled book, the station's side and the panel of a recipe for sale.</summary>
internal static class RecipeBookTemplate
{
    /// <summary>
    /// The strip is 8 higher than a tab, which is the room a raised tab has before the strip clips
    /// it.
    /// </summary>
    public const float TabSize = 50, TabGap = 6, TabStripHeight = 58;

    /// <summary>
    /// The book's top lies below the screens' shared close button in the corner, which would otherwise poke above its frame; the
    /// title's ribbon straddles that top.
    /// </summary>
    private const float PagesTop = 60, TitleDrop = -26;

    /// <summary>Tab by tab: what its face shows, as an item's icon or a common one.</summary>
    private static readonly (string? Icon, Icon Fallback)[] TabFaces =
    [
        (null, Icon.Clock), ("ItemIcons/item_icon_700", Icon.Star), ("ItemIcons/item_icon_730", Icon.Hammer), ("ItemIcons/item_icon_720", Icon.Star),
        (null, Icon.Gear), (null, Icon.Lock), (null, Icon.Lock), (null, Icon.Heart),
    ];

    [Template("UGUI/Screens/CraftingRecipeScreen")]
    private static CraftingRecipeScreen Screen()
    {
        // One list serves the pages, the screen's buttons and the clicks, so all three refer to
        // the same tabs.
        var tabs = TabFaces.Select(Tab).ToList();
        var next = Ui.RoundButton(Style.Wood, Icon.ArrowRight, 40).Named("NextPage");
        var previous = Ui.RoundButton(Style.Wood, Icon.ArrowLeft, 40).Named("PreviousPage");
        // The forward arrow takes the last slot of the first page, and the back arrow the first
        // slot of the second.
        List<SceneObject> page1 = [.. tabs.Take(CraftingRecipeScreen.SecondPageFirstTab).Select(tab => tab.SceneObject), next.SceneObject];
        List<SceneObject> page2 = [previous.SceneObject, .. tabs.Skip(CraftingRecipeScreen.SecondPageFirstTab).Select(tab => tab.SceneObject)];
        // Each page is placed from slot zero, so the two overlap on the strip and are meant to be
        // shown one at a time.
        PlaceOnStrip(page1);
        PlaceOnStrip(page2);
        var strip = Ui.Box([.. page1, .. page2]).Named("Tabs").Clipped().AlongTop(TabStripHeight, 6);

        // The single column and the two halves cover the same content; the screen gets both
        // layouts to choose from.
        var single = Ui.Box().Named("Column").Stretch();
        var left = HalfColumn("Left", 0);
        var right = HalfColumn("Right", 0.5f);
        var content = Ui.Box(single, left, right).Named("Content");
        var scroll = Ui.Scroll(content).As(out var view);
        var note = Ui.Image(Art.Card).Named("Note").Size(300, 90).At(TextAnchor.MiddleCenter)
            .Holding(Ui.Text(Style.Body).Wrapped().Stretch(new Padding(14, 10)).As(out var noteText));
        // The strip starts 6 down and is 58 high, so it ends at 64, and the scrolled area begins
        // at 68. The note comes after the scroll, so it lies over the recipes and does not move
        // with them.
        var book = Ui.Box(scroll.Stretch(new Padding(14, 14, 14, TabStripHeight + 10)), note).Named("Book").Stretch();
        var background = Ui.Image(Art.Panel).Named("Backing").Stretch();
        var header = Ui.Title("ui/crafting_title").At(TextAnchor.UpperCenter, y: TitleDrop);
        var bookRoot = Ui.Sheet(Ui.Box(background, strip, book).Named("Pages").Stretch(new Padding(10, 10, 10, PagesTop)), header).Named("RecipeBook");

        var interaction = Ui.Sheet().Named("Station");
        var panel = PurchasePanel();
        var screen = Ui.FullScreen([bookRoot, interaction, panel.SceneObject], new CraftingRecipeScreen
        {
            m_RecipeBookRoot = bookRoot.RectTransform,
            m_InteractionPanel = interaction.RectTransform,
            BackgroundPanel = strip,
            NoCraftingPostit = note.RectTransform,
            NoCraftingActiveLabel = noteText,
            DoubleWidthItemColumns = [left.RectTransform, right.RectTransform],
            SingleWidthItemColumn = single.RectTransform,
            ScrollContent = content.RectTransform,
            ContentScrollRect = view,
            RecipePurchasePanel = panel,
            CraftingButtons = [.. tabs.Select(tab => tab.SceneObject)],
            Page1Buttons = page1,
            Page2Buttons = page2,
        }, isDimmed: false);
        // The index counts through TabFaces as a whole, not within a page, so reordering that
        // table changes which menu a tab opens.
        foreach (var (index, tab) in tabs.Index())
            tab.OnClick(screen.SelectCraftMenu, index);
        next.OnClick(screen.NextPage);
        previous.OnClick(screen.PreviousPage);
        return screen;
    }

    /// <summary>
    /// A face with a path shows that picture at 34 and ignores the fallback; one with null, like
    /// the first, shows its common icon at 30.
    /// </summary>
    private static QVGeneralButton Tab((string? Icon, Icon Fallback) face, int index)
    {
        var picture = face.Icon is { } path ? Ui.Image(path).Size(34) : Ui.Image(face.Fallback, 30);
        return Ui.Button(Style.Plain, picture).Size(TabSize, TabSize).Named($"Tab{index}");
    }

    /// <summary>Side by side from the left, standing on the strip's floor, so that a raised tab pokes up above the rest.</summary>
    private static void PlaceOnStrip(List<SceneObject> page)
    {
        foreach (var (slot, tab) in page.Index())
        {
            var rect = tab.RectTransform;
            // With anchors and pivot all in the lower-left corner, the position is that of the
            // tab's own corner.
            rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0, 0);
            // Steps of 56 after a first gap: slots 0, 1 and 2 start at 6, 62 and 118. An arrow
            // takes a full step too, though it is only 40 wide.
            rect.AnchoredPosition = new Vector2(TabGap + slot * (TabSize + TabGap), 0);
        }
    }

    private static SceneObject HalfColumn(string name, float from)
    {
        var column = Ui.Box().Named(name);
        // Anchors spanning half the width, with offsets of zero, make the column fill that half:
        // from 0.5 it runs to 1. The pivot is at the top, so a change of height extends it
        // downwards.
        var rect = column.RectTransform;
        (rect.AnchorMin, rect.AnchorMax, rect.Pivot) = (new Vector2(from, 0), new Vector2(from + 0.5f, 1), new Vector2(0.5f, 1));
        (rect.OffsetMin, rect.OffsetMax) = (Vector2.Zero, Vector2.Zero);
        return column;
    }

    /// <summary>Wide screens slide it in beside the book, tall ones from below; its place is the game's to set.</summary>
    private static CraftingRecipePurchasePanel PurchasePanel()
    {
        // Four cells are always built, and counts gets one text per cell; the two lists are
        // matched by position.
        List<CraftingUIItem> inputs = [.. Enumerable.Range(0, 4).Select(_ => CraftingCells.Cell(40))];
        List<Text> counts = [.. inputs.Select(_ => Ui.Text(Style.Number))];
        // A cell of 40, a gap of 2 and a track of 20 make 62, which fits the row's 70.
        var row = Ui.Row([.. inputs.Select((cell, k) => Ui.Column(cell, Ui.Image(Art.Track).Size(30, 20).Holding(counts[k].Stretch())).Spaced(2))])
            .Spaced(10).Height(70);
        var buy = Ui.Button(Style.Buy, Ui.Text(Style.Label, "ui/craft_learn"), Ui.Image(Icon.Coin, 22), Ui.Text(Style.Label).As(out var price))
            .Wide().Named("Learn");
        var panel = Ui.Panel(CraftingRecipePurchasePanel.PANEL_WIDTH, CraftingRecipePurchasePanel.PANEL_HEIGHT,
            Ui.Text(Style.Heading).As(out var title),
            row,
            Ui.Row(Ui.Image(Icon.Clock, 20), Ui.Text(Style.Strong).As(out var time), Ui.Spacer()).Wide(),
            Ui.Row(Ui.Text(Style.Caption, "ui/craft_sells_for"), Ui.Image(Icon.Coin, 20), Ui.Text(Style.Strong).As(out var value), Ui.Spacer()).Wide(),
            buy);
        var details = new CraftingRecipePurchasePanel
        {
            RecipeTitle = title,
            TimeLabel = time,
            TradePriceValue = value,
            LearnCostLabel = price,
            InputButtons = inputs,
            InputCountLabels = counts,
            BuyButton = buy.SceneObject,
        };
        buy.OnClick(details.ConfirmLearn);
        var placed = panel.At(Vector2.Zero, new Vector2(0, 0.5f));
        // Returns the behaviour and not the object, since the screen needs it as a typed reference
        // as well as for its SceneObject.
        return placed.With(details).RequireComponent<CraftingRecipePurchasePanel>();
    }
}
