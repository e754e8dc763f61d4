/*
 * Builds the crew screen in two halves, the roster on the left 36 per cent of the width and the
 * details on the rest. Each half is made by its own method, which returns its pieces in small
 * records, and Screen copies these into the controller's fields. The clicks are connected last,
 * since their handlers live on the controller and on pieces that must exist by then. The detail
 * panels lie over each other in one page and start hidden, so the controller decides which are
 * seen.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface.Crew;

/// <summary>The crew screen: the members on a stage on one side, and what is said of them, their clothes or their hire on the other.</summary>
internal static class CrewScreenTemplate
{
    private const float NameInset = 2, DoneMargin = 7;
    /// <summary>
    /// TabHeight, NameHeight and QuestionHeight also set the room that neighbouring pieces leave
    /// free, so changing one moves more than the piece itself.
    /// </summary>
    private const float TabHeight = 40, NameHeight = 44, QuestionHeight = 104, RestockHeight = 22;

    [Template("UGUI/Screens/CrewScreen")]
    private static CrewScreen Screen()
    {
        var roster = Roster(out var parts);
        // The details area comes back as the result and its four panels through out arguments,
        // because the controller needs pieces from inside each of them.
        var details = Details(out var info, out var list, out var hire, out var question);
        var screen = Ui.FullScreen([roster.Side, details.Area], new CrewScreen
        {
            CharacterSideOfScreen = roster.Side.RectTransform,
            CharacterSideOfScreenMaskArea = parts.Mask.RectTransform,
            CharacterRoot = parts.Root.RectTransform,
            CharacterRoot3D = parts.Scroller.RectTransform,
            CharacterScroller = parts.Scroller,
            ThinBoxRoot = parts.Thin,
            ThickBoxRoot = parts.Thick,
            NameInputField = parts.Name,
            EditIcon = parts.Pencil,
            ScrollArrowLeft = parts.Left.SceneObject,
            ScrollArrowRight = parts.Right.SceneObject,
            DetailsArea = details.Area.RectTransform,
            DetailsContents = details.Contents.RectTransform,
            TabBar = details.Tabs,
            BadgeAppearRoot = details.BadgeSpot.RectTransform,
            CrewScreenCharacterInfo = info,
            ScrollingContainer = list.Container.RectTransform,
            GridLayout = list.Grid,
            PowerBadgeChanged = list.Badges,
            BottomBarRoot = list.Restock.SceneObject,
            BottomBarText = list.RestockText,
            HireDetailsRoot = hire.Root,
            HireButton = hire.Button,
            HireButtonCanvasGroup = hire.Fade,
            HireCostRoot = hire.Cost,
            HireCostText = hire.CostText,
            HireHardCurrencyGO = hire.Pearl,
            HireSoftCurrencyGO = hire.Coin,
            HireCriteriaScrollContents = hire.Rows,
            DetailsQuestionPanel = question.Panel,
            DetailsQuestionText = question.Text,
        });
        // Both arrows call the same method, and the argument gives the direction: -1 for the left
        // one, 1 for the right.
        parts.Left.OnClick(screen.AutoScrollCrewScreen, -1);
        parts.Right.OnClick(screen.AutoScrollCrewScreen, 1);
        // Goes straight to the name field's Submit, so the button and the field share one way of
        // finishing the edit.
        parts.Done.OnClick(parts.Name.Submit);
        // The info panel keeps its button as a scene object, so the button component has to be
        // looked up before a click can be attached.
        info.sendHomeButton.RequireComponent<QVGeneralButton>().OnClick(info.SendHomeButtonPressed);
        hire.Button.OnClick(screen.HireCrewMember);
        question.Yes.OnClick(screen.DetailsQuestionYesPressed);
        question.No.OnClick(screen.DetailsQuestionNoPressed);
        return screen;
    }

    /// <summary>
    /// Carries the roster's pieces from their builder to Screen and isn't kept afterwards. Pencil
    /// is the row with the icon and the done button, not the icon alone.
    /// </summary>
    private sealed record RosterParts(
        SceneObject Mask, SceneObject Root, PageScroller Scroller, SceneObject Thin, SceneObject Thick, QVInputField Name, SceneObject Pencil,
        QVGeneralButton Done, QVGeneralButton Left, QVGeneralButton Right);

    /// <summary>
    /// Only Side is read. The second element is a constant 0, there because a C# tuple literal
    /// needs at least two.
    /// </summary>
    private static (SceneObject Side, int _) Roster(out RosterParts parts)
    {
        // The pattern for the scroller's pages, passed as ChildNodeTemplate. It is hidden so that
        // the pattern itself isn't seen beside them.
        var page = Ui.Box().Named("Page").At(TextAnchor.MiddleCenter).Hidden();
        var strip = Ui.Box().Named("Strip").At(TextAnchor.MiddleCenter);
        var pips = Ui.Box().Named("Pips").Size(160, 14).At(TextAnchor.LowerCenter, y: 6).With(new PipController());
        // The strip is what moves, so it is the MovementRoot, and the pips are given to the
        // scroller as its page marks. They stand outside the scroller, in the stage, and so don't
        // move with the strip.
        var scroller = Ui.Box(strip, page).Named("Roster").Stretch().With(
            new PageScroller { ChildNodeTemplate = page, MovementRoot = strip, PipController = pips.RequireComponent<PipController>() });
        var stage = Ui.Image(Art.Glow).Tinted(Palette.Lamplight.WithAlpha(0.5f)).Size(260, 60).At(TextAnchor.LowerCenter, y: 20);
        // The top margin is 44 + 14 = 58, which leaves the name's row free above the stage.
        var root = Ui.Box(stage, scroller, pips).Named("Stage").Stretch(new Padding(8, 8, 8, NameHeight + 14));

        var field = Ui.TextField(label => new QVInputField { Label = label, CharacterLimit = 16, KeepsTextOnDeselect = true }, "ui/type_a_name");
        var done = Ui.Button(Style.Confirm, "ui/name_done").Size(80, 38);
        // Its label keeps a narrower margin than a wider button's, so that the longest wording of it stands at its size.
        done.Face!.Span(Axis.Horizontal, DoneMargin, DoneMargin);
        var edit = Ui.Image(Icon.Pencil, 26).Named("Pencil");
        // This whole row becomes EditIcon on the screen, so hiding that hides the done button too.
        var pencil = Ui.Row(edit, done).Spaced(4).Named("Edit");
        // The name and its buttons stand just inside the roster's wood, which leaves the name room enough in a window of four by three.
        var name = Ui.Row(field.Wide(), pencil).Spaced(4).Named("Name").At(TextAnchor.UpperCenter, y: -Ui.PanelWood.Top - NameInset).Height(NameHeight)
            .Span(Axis.Horizontal, Ui.PanelWood.Left + NameInset, Ui.PanelWood.Right + NameInset);

        var thin = Ui.Image(Art.Panel).Named("ThinFrame").Stretch().Solid();
        // Starts hidden while the thin frame shows. Both fill the same area, so only one is meant
        // to be seen at a time.
        var thick = Ui.Image(Art.Plank).Named("ThickFrame").Stretch().Solid().Holding(Ui.Image(Art.Well).Stretch(10)).Hidden();
        var mask = Ui.Box().Named("Mask").Stretch(new Padding(6));
        var left = Ui.RoundButton(Style.Wood, Icon.ArrowLeft, 40).Named("Previous").At(TextAnchor.MiddleLeft, 4);
        var right = Ui.RoundButton(Style.Wood, Icon.ArrowRight, 40).Named("Next").At(TextAnchor.MiddleRight, -4);
        // Stretched over the whole screen first, then narrowed by its anchors to the left 0.36 of
        // the width. The details area starts at the same 0.36, so change the two together.
        var side = Ui.Box(thin, thick, mask, root, name, left, right).Named("Crew").Stretch();
        (side.RectTransform.AnchorMin, side.RectTransform.AnchorMax) = (Vector2.Zero, new(0.36f, 1));
        // The pencil starts the name's editing, as a tap on the name does.
        Ui.Clickable(edit).OnClick(field.BeginEdit);
        parts = new(mask, root, scroller.RequireComponent<PageScroller>(), thin.SceneObject, thick.SceneObject, field, pencil.SceneObject, done, left, right);
        return (side, 0);
    }

    private sealed record DetailsParts(SceneObject Area, SceneObject Contents, TabBar Tabs, SceneObject BadgeSpot);

    private sealed record ListParts(SceneObject Container, QVGridLayout Grid, PowerBadgeChanged Badges, Image Restock, Text RestockText);

    private sealed record HireParts(
        SceneObject Root, QVGeneralButton Button, CanvasGroup Fade, SceneObject Cost, Text CostText, SceneObject Pearl, SceneObject Coin,
        RectTransform Rows);

    private sealed record QuestionParts(SceneObject Panel, Text Text, QVGeneralButton Yes, QVGeneralButton No);

    /// <summary>
    /// Makes the four panels and stacks them in one page. The out arguments are all assigned before
    /// the page is built, because the page holds a piece of each.
    /// </summary>
    private static DetailsParts Details(out CrewScreenCharacterInfo info, out ListParts list, out HireParts hire, out QuestionParts question)
    {
        var tabs = Ui.Of(new TabBar { _ShowSingleTab = true }).Named("Tabs").AlongTop(TabHeight);
        info = CharacterInfoTemplate.Panel();
        list = Clothes();
        hire = Hire();
        question = Question();
        var badgeSpot = Ui.Box().Named("BadgeSpot").Size(10).At(TextAnchor.MiddleCenter, y: 40);
        // The page starts 40 - 6 = 34 below the top, so the tabs reach 6 over its edge and look
        // joined to it. The restock line is held here and not by the clothes container, so each
        // has to be shown on its own.
        var page = Ui.Image(Art.Panel).Named("Page").Stretch(new Padding(0, 0, 0, TabHeight - 6)).Solid().Holding(
            info.SceneObject, list.Container, list.Restock, hire.Root, question.Panel, badgeSpot);
        var contents = Ui.Box(page, tabs).Named("Contents").Stretch();
        var area = Ui.Box(contents).Named("Details").Stretch();
        (area.RectTransform.AnchorMin, area.RectTransform.AnchorMax) = (new(0.36f, 0), Vector2.One);
        return new(area, contents, tabs, badgeSpot);
    }

    /// <summary>
    /// Makes two views in one container, the grid of clothes and the list of badge changes, with
    /// the restock line returned beside them.
    /// </summary>
    private static ListParts Clothes()
    {
        var cells = Ui.Of(new QVGridLayout
        {
            ArrangementType = QVGridLayout.eArrangementType.FIXED_GRID_SPACING,
            ExpandDirection = QVGridLayout.eExpandDirection.Vertical,
            GridMinSideEdging = new(12, 8),
        }).At(TextAnchor.UpperLeft).Pivoted(TextAnchor.UpperLeft);
        // The content is the grid itself, which is pinned by its upper left corner, so added rows
        // lengthen it downwards and only vertical scrolling is needed.
        var view = new ScrollView { Content = cells.RectTransform, Vertical = true, Horizontal = false };
        var well = Ui.Image(Art.Well).Solid().Stretch().Holding(Ui.Box(cells).Clipped().Stretch(3)).With(view);
        // The bottom margin is 104 + 6 = 110, and the container adds 14, so the list ends 124
        // above the page's foot. The question strip reaches 10 + 104 = 114, which leaves 10
        // between them.
        var badges = Ui.Scroll(Ui.Box()).Named("BadgeChange").Stretch(new Padding(8, QuestionHeight + 6, 8, 8));
        // The first assignment declares note and the second uses it, so these two must stay in
        // this order.
        var change = badges.SceneObject.AddComponent(new PowerBadgeChanged
        {
            _NoChangeSceneObject = Ui.Text(Style.Body).Wrapped().Stretch(20).As(out var note).SceneObject,
            _NoChangeText = note,
            _ScrollRect = badges,
        });
        // Puts the note into the scene. Until this line the controller refers to it but nothing
        // holds it.
        badges.Holding(note);
        // The line sits in the room that the list gives up above the page's foot in a shop.
        var restockText = Ui.Text(Style.Number).Stretch();
        var restock = Ui.Image(Art.Track).Named("Restock").AlongBottom(RestockHeight, 12).Holding(restockText).Hidden();
        var container = Ui.Box(well, badges.SceneObject).Named("Clothes").Stretch(new Padding(14, 14, 14, 12)).Hidden();
        return new(container, cells.RequireComponent<QVGridLayout>(), change, restock, restockText);
    }

    private static HireParts Hire()
    {
        // Anchored across the top edge with its pivot there too, so the list keeps its top in
        // place and grows downwards as requirements are added.
        var rows = Ui.Box().Named("Requirements").Pivoted(TextAnchor.UpperCenter);
        (rows.RectTransform.AnchorMin, rows.RectTransform.AnchorMax) = (new(0, 1), Vector2.One);
        // The margins clear the button, which ends at 12 + 52 = 64, by 8, and the heading, which
        // ends at 12 + 30 = 42, by 6.
        var list = Ui.Scroll(rows).Named("RequirementList").Stretch(new Padding(16, 72, 16, 48));
        var heading = Ui.Text(Style.Heading, "ui/hire_requirements").AlongTop(30, 12);
        var coin = Ui.Image(Icon.Coin, 26).Named("Coin");
        // Hidden at first, so the cost starts out in coins. The controller gets both icons and can
        // swap them.
        var pearl = Ui.Image(Icon.Pearl, 26).Named("Pearl").Hidden();
        var cost = Ui.Row(coin, pearl, Ui.Text(Style.Label).As(out var amount)).Spaced(3).Named("Cost");
        // The canvas group sits on the button's own object, so its fade covers the label and the
        // cost as well.
        var button = Ui.Button(Style.Buy, Ui.Text(Style.Label, "ui/hire_button"), cost).Named("Hire").Size(220, 52)
            .At(TextAnchor.LowerCenter, y: 12).With(new CanvasGroup().As(out var fade));
        var root = Ui.Box(heading, list, button).Named("Hiring").Stretch().Hidden();
        return new(root, button, fade, cost.SceneObject, amount, pearl.SceneObject, coin.SceneObject, rows.RectTransform);
    }

    private static QuestionParts Question()
    {
        var text = Ui.Text(Style.Body).Wrapped().Height(52).Wide();
        var no = Ui.Button(Style.Cancel, "ui/no").Named("No").Width(110);
        var yes = Ui.Button(Style.Confirm, "ui/yes").Named("Yes").Width(110);
        // The strip is laid along the page's foot over whichever panel is showing, and stays
        // hidden until the screen has something to ask.
        var strip = Ui.Column(text, Ui.Row(no, yes).Spaced(12)).Spaced(4).On(Art.Card, new Padding(12, 8, 12, 6))
            .AlongBottom(QuestionHeight, 10).Hidden();
        strip.Span(Axis.Horizontal, 14, 14);
        return new(strip.SceneObject, text, yes, no);
    }
}
