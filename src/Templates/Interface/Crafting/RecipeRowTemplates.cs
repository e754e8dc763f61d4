/*
 * Builds the crafting book's rows, all as cards except the two plain headers. Each card method
 * first makes the visible pieces, then a controller whose fields point at those pieces, and lastly
 * attaches the controller to the card's scene object and returns it. The two recipe templates go
 * through one builder and differ only in a flag. Where a row has several cells, the parts
 * belonging to one cell share an index across parallel lists, so these lists must keep the same
 * length and order.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crafting;

/// <summary>The rows of the book's pages: a recipe, a job under way, a teacher's group, and the headers over them.</summary>
internal static class RecipeRowTemplates
{
    /// <summary>
    /// Taken from the screen's own constant, so that a change there reaches the recipe, status and
    /// teacher cards together. The two headers don't follow it and stand at 50.
    /// </summary>
    private const float RowHeight = CraftingRecipeScreen.RowHeight;
    /// <summary>
    /// Each row is built with this many cells whatever it will show, so the valid indices into its
    /// lists are 0 to 3.
    /// </summary>
    private const int MostInputs = 4, MostTeacherRecipes = 4;

    [Template("UGUI/CraftingRecipeItem")]
    private static CraftingRecipeItemController Recipe() => Recipe(byDragging: false);

    /// <summary>For a station whose recipes are dragged onto it: the output is picked up, and a hint stands where the button would.</summary>
    [Template("UGUI/CraftingRecipeItemDragged")]
    private static CraftingRecipeItemController DraggedRecipe() => Recipe(byDragging: true);

    /// <summary>
    /// Both variants get the craft button and the drag hint. The flag only reaches m_UseDragDrop,
    /// and nothing is hidden here, so which of the two stands in the row is left to the controller.
    /// </summary>
    private static CraftingRecipeItemController Recipe(bool byDragging)
    {
        var output = CraftingCells.Cell(56);
        // Spread into a list at once because the cells are used three times: for the counts, for
        // the layout and for the controller. A deferred query would make new cells at each use.
        List<CraftingUIItem> inputs = [.. Enumerable.Range(0, MostInputs).Select(_ => CraftingCells.Cell(40))];
        List<Text> counts = [.. inputs.Select(_ => Ui.Text(Style.Number))];
        // Each pill holds the count made at the same index, stretched over it. It starts with the
        // same picture as ValidCountBackground, so a row looks affordable until its background is
        // changed.
        List<Image> pills = [.. counts.Select(count => Ui.Image(Resources.Load<Sprite>("UGUI/Crafting/count_enough")).Size(36, 20).Holding(count.Stretch()))];
        // Pairs cell k with pill k, which already holds count k. The controller receives the three
        // lists in this same order, so index 2 means the third input in each of them.
        var needs = Ui.Row([.. inputs.Select((cell, k) => Ui.Column(cell, pills[k]).Spaced(1))]).Spaced(3);

        var value = Ui.Text(Style.Strong);
        var time = Ui.Text(Style.Strong);
        var coin = Ui.Image(Icon.Coin, 18);
        var clock = Ui.Image(Icon.Clock, 18);
        var facts = Ui.Row(coin, value, Ui.Spacer().Width(6), clock, time).Spaced(2);
        var title = Ui.Text(Style.Strong with { Size = 15 }).Aligned(TextAnchor.MiddleLeft);
        var about = Ui.Column(title.Wide(), facts, needs).Spaced(3).Aligned(TextAnchor.UpperLeft).Wide();

        var craftIcon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(32);
        var craft = Ui.StackedButton(Style.Confirm, craftIcon, Ui.Text(Style.Label with { Size = 15 }, "ui/craft_button")).Named("Make");
        // The column is handed on as DragArrow and the image inside it as DragArrowIcon, so the
        // hint can be moved or hidden as a whole while its picture is reached separately.
        var arrow = Ui.Column(Ui.Image(Icon.ArrowUp, 26).As(out var arrowIcon), Ui.Text(Style.Caption, "ui/craft_drag_hint").Wrapped().Width(80)).Spaced(2);
        var cloud = Ui.Column(arrow).Width(100).Named("Hint");
        var card = Ui.Card(output, about, craft, cloud).Spaced(8).Height(RowHeight);

        var row = new CraftingRecipeItemController
        {
            mainLabel = title,
            OutputItemButton = output,
            m_CraftButton = craft.SceneObject,
            m_CraftButtonIcon = craftIcon,
            m_CloudButtonRoot = cloud.SceneObject,
            InputButtons = inputs,
            InputCountLabels = counts,
            InputCountBackgrounds = pills,
            ValidCountBackground = Resources.Load<Sprite>("UGUI/Crafting/count_enough"),
            InvalidCountBackground = Resources.Load<Sprite>("UGUI/Crafting/count_short"),
            valueLabel = value,
            CoinIcon = coin.SceneObject,
            timeLabel = time,
            TimeIcon = clock.SceneObject,
            DragArrow = arrow.SceneObject,
            DragArrowIcon = arrowIcon,
            m_UseDragDrop = byDragging,
        };
        // The handler belongs to the controller, so this can only follow its creation. The
        // controller itself needed the button first, for m_CraftButton.
        craft.OnClick(row.CraftButtonPressed);
        return card.SceneObject.AddComponent(row);
    }

    [Template("UGUI/CraftingDestinationItem")]
    private static Text Header() => Ui.Text(Style.Strong).Wrapped().Aligned(TextAnchor.MiddleCenter).Height(50);

    [Template("UGUI/CraftingTeacherListTitle")]
    private static SceneObject TeacherTitle() => Ui.Text(Style.Heading, "ui/craft_teacher_title").Aligned(TextAnchor.MiddleCenter).Height(50).SceneObject;

    [Template("UGUI/CraftingStatusItem")]
    private static CraftingStatusItemController Status()
    {
        var icon = Ui.Of(new DynamicRawImage { TakesHits = false }).Size(50);
        var title = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleLeft);
        var island = Ui.Text(Style.Caption).Aligned(TextAnchor.MiddleLeft);
        // The meter yields its moving part through the out argument. That part, not the meter,
        // becomes ProgressBar.
        var meter = Ui.Meter(Palette.Leaf, out var fill).Height(24).Wide();
        var time = Ui.Text(Style.Number).Stretch();
        meter.Holding(time);
        // With its pivot on the left edge, the fill keeps that edge in place when its width
        // changes, and so grows to the right.
        fill.Stretch(new Padding(5, 4)).Pivoted(TextAnchor.MiddleLeft);
        var progress = Ui.Row(Ui.Image(Icon.Clock, 20), meter).Spaced(4).Wide().Named("Progress");
        var collectText = Ui.Text(Style.Caption).Aligned(TextAnchor.MiddleLeft).Wide();
        var collect = Ui.Button(Style.Buy, Ui.Text(Style.Label, "ui/craft_collect"), Ui.Image(Icon.Pearl, 18), Ui.Text(Style.Label).As(out var cost)).Named("Collect");
        // This row and the progress row both stand in the card's column and neither is hidden
        // here. The controller gets the root of each, to show the one that suits the job's state.
        var finished = Ui.Row(collectText, collect).Spaced(4).Wide().Named("Finished");
        var card = Ui.Card(Ui.Image(Art.Well).Size(60).Holding(icon.At(TextAnchor.MiddleCenter)),
            Ui.Column(title.Wide(), island.Wide(), progress, finished).Spaced(3).Wide()).Spaced(8).Height(RowHeight);
        var row = new CraftingStatusItemController
        {
            mainLabel = title,
            islandLabel = island,
            OutputItemButton = icon,
            ProgressBar = fill.RectTransform,
            TimeLabelText = time,
            CollectText = collectText,
            CollectCostLabel = cost,
            ProgressRoot = progress.SceneObject,
            FinishedRoot = finished.SceneObject,
        };
        collect.OnClick(row.ButtonPressed_CollectItem);
        return card.SceneObject.AddComponent(row);
    }

    [Template("UGUI/CraftingTeacherListItem")]
    private static CraftingTeacherListItem TeacherGroup()
    {
        List<CraftingUIItem> recipes = [.. Enumerable.Range(0, MostTeacherRecipes).Select(_ => CraftingCells.Cell(54))];
        // The glow is 74 wide in a place of 62, so it reaches 6 beyond each side. As places stand
        // 8 apart, two neighbouring glows overlap by 4.
        List<Image> highlights = [.. recipes.Select(_ => Ui.Image(Art.Glow).Tinted(Palette.Lamplight).Size(74).At(TextAnchor.MiddleCenter))];
        List<Image> ticks = [.. recipes.Select(_ => Ui.Image(Icon.Tick, 24).At(TextAnchor.UpperRight, 6, 6))];
        // A deferred query, read by the row below. Reading it again would build a second set of
        // boxes around the same cells, so turn it into a list before using it elsewhere.
        var places = recipes.Select((cell, k) => Ui.Box(highlights[k], cell.At(TextAnchor.MiddleCenter), ticks[k]).Size(62));
        var enabled = Ui.Row(places).Spaced(8).Named("Recipes");
        var locked = Ui.Row(Ui.Image(Icon.Lock, 36), Ui.Text(Style.Caption, "ui/craft_locked")).Spaced(6).Named("Locked");
        var label = Ui.Text(Style.Strong).Aligned(TextAnchor.MiddleLeft);
        var card = Ui.Card(Ui.Column(label.Wide(), enabled, locked).Spaced(4).Wide()).Height(RowHeight);
        // Highlights and ticks are passed as scene objects, which lets the controller switch them
        // on and off by the index of their recipe. The enabled and locked rows are both built
        // visible.
        return card.SceneObject.AddComponent(new CraftingTeacherListItem
        {
            LabelText = label,
            RecipeButtons = recipes,
            BackgroundButtons = [.. highlights.Select(image => image.SceneObject)],
            TickButtons = [.. ticks.Select(image => image.SceneObject)],
            EnabledContent = enabled.SceneObject,
            LockedContent = locked.SceneObject,
        });
    }
}
