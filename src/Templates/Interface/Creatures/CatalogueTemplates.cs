namespace Quillhaven.Kelpmoor.Templates.Interface.Creatures;

/// <summary>
/// The collector's catalogue, an open book: on the left page the set's emblem, its name and how much of it is found; on the right a
/// scrolling grid of three columns of creatures. Upright, the game slides the book left so that the right page fills the screen.
/// </summary>
internal static class CatalogueTemplates
{
    private const int Columns = 3;
    /// <summary>A creature's card is tall enough for a name of two lines below its picture.</summary>
    private const float ItemHeight = 118, NameWidth = 116, NameHeight = 44, EmblemSize = 150, PageMargin = 18;

    [Template("UGUI/CreatureCollectorCatalogue")]
    private static SceneObject Catalogue()
    {
        var butterflies = Emblem("creature_icons/set_butterflies", "ButterflyButton");
        var land = Emblem("creature_icons/set_land", "LandAnimalButton");
        var birds = Emblem("creature_icons/set_birds", "BirdButton");
        var other = Emblem("creature_icons/set_any", "OtherSetButton");
        var title = Ui.Text(Style.Heading).Size(260, 34);
        var leftPage = Ui.Box(
                Ui.Box(butterflies, land, birds, other).Size(EmblemSize).At(TextAnchor.MiddleCenter, 0, 30),
                title.At(TextAnchor.MiddleCenter, 0, -70),
                Ui.Text(Style.Caption, "ui/creature_catalogue_hint").Wrapped().Size(240, 44).At(TextAnchor.MiddleCenter, 0, -112))
            .Named("LeftPage").Stretch(new Padding(0, 0, PageMargin, 0));
        leftPage.RectTransform.SetAnchors(Axis.Horizontal, 0, 0.5f);

        var columns = Enumerable.Range(0, Columns).Select(Column).ToList();
        var content = Ui.Box(columns).Named("Creatures");
        var scroll = Ui.Scroll(content);
        var scrollArea = scroll.SceneObject.Stretch(new Padding(PageMargin, PageMargin, PageMargin, PageMargin)).Named("CatalogueScroll");
        scrollArea.RectTransform.Pivoted(TextAnchor.MiddleLeft);
        var rightPage = Ui.Box(scrollArea).Named("RightPage").Stretch();
        rightPage.RectTransform.SetAnchors(Axis.Horizontal, 0.5f, 1);

        var spine = Ui.Block(Palette.Oak.WithAlpha(0.35f), 2).Width(6).Span(Axis.Vertical, 20, 20).At(TextAnchor.MiddleCenter);
        spine.RectTransform.SetAnchors(Axis.Vertical, 0, 1);
        var book = Ui.Image(Art.Panel).Named("Book").Solid().Stretch(new Padding(16, 16, 16, 58)).Holding(leftPage, spine, rightPage);
        var catalogue = new CreatureCollectorCatalogue
        {
            m_BookRoot = book.RectTransform,
            m_ScrollAreaRoot = scrollArea.RectTransform,
            CatalogueScrollArea = content.RectTransform,
            ItemColumns = [.. columns.Select(column => column.RectTransform)],
            ButterflyButton = butterflies.SceneObject,
            LandAnimalButton = land.SceneObject,
            BirdButton = birds.SceneObject,
            OtherSetButton = other.SceneObject,
            SetTitle = title,
            mItemHeight = ItemHeight,
        };
        return Ui.Modal(book).Named("CreatureCollectorCatalogue").With(catalogue);
    }

    [Template("UGUI/CreatureCollectorItem")]
    private static SceneObject Item()
    {
        var picture = Ui.Of(new RawImage { TakesHits = false }).Size(64).At(TextAnchor.UpperCenter, 0, -6);
        var label = Ui.Text(Style.Strong).Wrapped().Aligned(TextAnchor.MiddleCenter).Size(NameWidth, NameHeight).At(TextAnchor.LowerCenter, 0, 4);
        var count = Ui.Text(Style.Number);
        var found = Ui.Badge(count).Named("Found");
        var cell = new CreatureCatalogueItem { Label = label, CreatureImage = picture, FoundSection = found.SceneObject, Count = count };
        return Ui.Image(Art.Card).Named("CreatureCollectorItem").Holding(picture, label, found).With(cell).SceneObject;
    }

    private static Image Emblem(string picture, string name) => Ui.Image(picture).Named(name).Size(EmblemSize).At(TextAnchor.MiddleCenter);

    /// <summary>A column of the grid: its share of the page's width, and the whole height of the list.</summary>
    private static SceneObject Column(int index)
    {
        var column = Ui.Box().Named($"Column{index}").Stretch(new Padding(3, 0, 3, 0));
        column.RectTransform.SetAnchors(Axis.Horizontal, (float)index / Columns, (float)(index + 1) / Columns);
        return column;
    }
}
