using Quillhaven.Kelpmoor.Game.Island.Home.Shops.SwapShop;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>One-item stands: the swap shop's, where friends trade, and the store's, which sells the item of the day.</summary>
internal static class SwapShopTemplates
{
    private const float TableTop = 0.7f, TagHeight = 0.4f, TagFront = -0.46f, CardHalf = 0.21f, CardLean = 18;

    // The deck, in cells: it runs to the edges of its cell along the row, and is a little deeper than the table.
    private const float DeckHalf = 0.5f, DeckEdging = 0.04f, DeckHeight = 0.06f, DeckDepth = 0.96f, BoardPitch = 0.32f, BoardGap = 0.02f;

    /// <summary>A trestle table under a striped awning, with a card that says what the slot is waiting for.</summary>
    [Template(Folder + "swap_stand")]
    private static SceneObject SwapStand() => Stand(Palette.Teal, Palette.Cream, awning: true);

    [Template(Folder + "item_stand")]
    private static SceneObject ItemStand() => Stand(Palette.Mango, Palette.Coral, awning: false);

    /// <summary>
    /// The boarding that a stand stands on. Stands in a row share one long deck: a stand at the end of a row, or on its own, has a
    /// deck that stops short on its far side with an edging beam, and one in the middle a deck from side to side.
    /// </summary>
    [Template(Folder + "wall/selling_bench_1")]
    private static SceneObject DeckEnd() => Deck(from: -DeckHalf + DeckEdging, edged: true).ToObject();

    [Template(Folder + "wall/selling_bench_3")]
    private static SceneObject DeckMiddle() => Deck(from: -DeckHalf, edged: false).ToObject();

    /// <summary>An arrow that bobs over the stand while the player chooses what to put on it.</summary>
    [Template("UI/PlaceTradeObject")]
    private static SceneObject PlaceTradeMarker()
    {
        var arrow = Shape.Extrude(0.1f, (-0.08f, 0.3f), (-0.08f, 0.14f), (-0.18f, 0.14f), (0, -0.06f), (0.18f, 0.14f), (0.08f, 0.14f), (0.08f, 0.3f))
            .Centred().Paint(Palette.Gold, Palette.Mango);
        return new SceneObject("PlaceTradeObject").Add(new SceneObject("Facing").Placed(0, 0.5f, 0).With(new RotateToFaceCamera())
            .Add(arrow.Glowing(0.5f).ToObject().With(new BobbingMovement())));
    }

    private static SceneObject Stand(Color cloth, Color trim, bool awning)
    {
        var card = new SceneObject("Card").Placed(0, 0.27f, 0.095f).With(
            new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false },
            new InventoryItemTile { tileWidth = CardHalf, tileHeight = CardHalf, RegularWinding = false });
        card.Transform.LocalRotation = Quaternion.Euler(CardLean, 0, 0);
        var tiles = new SceneObject("ForSaleItems").Placed(0, TableTop, 0).Add(CardEasel().ToObject("Easel"), card);
        var holder = new SceneObject("ObjectModel").Placed(0, TableTop, 0);
        var price = ShopTemplates.Lettering("Price", Palette.Walnut);
        var sign = Shape.Disc(0.075f, 10).Pitch(-90).Paint(Palette.White).ToObject("CurrencySign").Placed(-0.15f, TagHeight, TagFront - 0.03f);
        var stand = new ForSaleObject
        {
            ForSaleItemsRoot = tiles,
            ObjectModelParent = holder,
            PriceLabel = price,
            CurrencyMeshRenderer = sign.GetComponent<MeshRenderer>(),
            CamFocusPosition = new Vector3(0, TableTop, 0),
        };
        var model = awning ? Table(cloth, trim) + Awning(cloth, trim) : Table(cloth, trim);
        return model.Tappable(stand, InteractionType.BuySell, new Vector3(1, 1.3f, 1))
            .Add(tiles, holder, price.SceneObject.Placed(0.05f, TagHeight, TagFront - 0.03f), sign);
    }

    /// <summary>Three boards along the row, from a point on its axis to the side that joins the next stand.</summary>
    private static Model Deck(float from, bool edged)
    {
        var (length, middle) = (DeckHalf - from, (from + DeckHalf) / 2);
        var deck = Board(middle, length, -BoardPitch) + Board(middle, length, 0) + Board(middle, length, BoardPitch);
        if (edged)
            deck += Shape.Box(0.07f, DeckHeight + 0.03f, DeckDepth, bevel: 0.015f).At(from - 0.02f, 0, 0).Paint(Palette.Walnut);
        return deck.Crooked(0.01f).Grounded(0.1f);
    }

    private static Model Board(float middle, float length, float z) =>
        Shape.Box(length, DeckHeight, BoardPitch - BoardGap, bevel: 0.012f).At(middle, 0, z).Paint(Palette.Oak).Mottle(0.08f);

    private static Model Table(Color cloth, Color trim) =>
        (Shape.Box(0.88f, 0.08f, 0.78f, bevel: 0.02f).Raised(TableTop - 0.08f).Paint(Palette.Oak)
        + Shape.Beam((-0.34f, 0, -0.3f), (-0.3f, TableTop - 0.08f, 0.28f), 0.07f).MirrorX().Paint(Palette.Bark)
        + Shape.Beam((-0.34f, 0, 0.3f), (-0.3f, TableTop - 0.08f, -0.28f), 0.07f).MirrorX().Paint(Palette.Bark)
        + Shape.Box(0.92f, 0.2f, 0.02f, bevel: 0.01f).At(0, TableTop - 0.22f, -0.4f).Paint(cloth)
        + Shape.Box(0.94f, 0.04f, 0.03f).At(0, TableTop - 0.24f, -0.41f).Paint(trim)
        + Shape.Box(0.5f, 0.19f, 0.04f, bevel: 0.02f).At(0, TagHeight - 0.1f, TagFront).Paint(Palette.Parchment, Palette.Cream)
        + Shape.Box(0.04f, 0.3f, 0.04f).At(0, 0.12f, TagFront + 0.02f).Paint(Palette.Bark)).Crooked(0.02f).Grounded();

    /// <summary>Two poles at the back carry a scalloped canopy that tips towards the front.</summary>
    private static Model Awning(Color cloth, Color trim)
    {
        const float top = 2.05f;
        var poles = Shape.Cylinder(0.035f, top, 6).At(0.42f, 0, 0.36f).MirrorX().Paint(Palette.Walnut)
            + Shape.Ball(0.055f, 6).At(0.42f, top, 0.36f).MirrorX().Paint(Palette.Gold);
        var canopy = Shape.Box(0.11f, 0.03f, 0.9f).Pitch(-16).At(-0.055f, top - 0.1f, 0.02f).Row(4, 0.22f).Paint(cloth)
            + Shape.Box(0.11f, 0.03f, 0.9f).Pitch(-16).At(0.055f, top - 0.095f, 0.02f).Row(4, 0.22f).Paint(trim);
        var scallops = Shape.Cylinder(0.055f, 0.025f, 8).Pitch(90).At(0, top - 0.25f, -0.42f).Row(8, 0.11f).Paint(trim);
        return (poles + canopy + scallops).Crooked(0.015f);
    }

    /// <summary>A little easel on the table with a cream board, which the card lies on.</summary>
    private static Model CardEasel() => Shape.Beam((0, 0, 0.3f), (0, 0.42f, 0.2f), 0.03f).At(0.16f, 0, 0).MirrorX().Paint(Palette.Walnut)
        + Shape.Box(0.5f, 0.5f, 0.03f, bevel: 0.015f).Centred().Pitch(CardLean).At(0, 0.27f, 0.125f).Paint(Palette.Cream, Palette.Parchment)
        + Shape.Box(0.46f, 0.04f, 0.06f).At(0, 0.02f, 0.03f).Paint(Palette.Walnut);
}
