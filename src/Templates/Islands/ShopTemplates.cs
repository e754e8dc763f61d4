/*
 * Builds what a market needs: stands that show goods, sellers who talk, a donation box, stock
 * keepers and the materials for currency signs. Stand, Seller, Disguised, Keeper and Tinted hold
 * what their variants share, and the short template methods pass in what differs. Scripts receive
 * their holders, labels and boards by reference here, and the same objects must also be added as
 * children to be part of the stand. Placement rests on shared height and depth constants, so a
 * table, its tag and its goods move together.
 */
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The market's stands, and the unseen stock keepers behind them.</summary>
internal static class ShopTemplates
{
    /// <summary>
    /// TagFront is negative because these models face towards -Z. TextScale shrinks lettering, so a
    /// width meant for the finished object is divided by it before it goes to a label: 0.34 / 0.02
    /// = 17.
    /// </summary>
    private const float TableTop = 0.72f, TagHeight = 0.42f, TagFront = -0.47f, TextScale = 0.02f, CradleHeight = 0.55f;

    /// <summary>Brings a boat, as big as it sails, down to the three cells of its stand.</summary>
    private const float ModelBoatScale = 0.24f;

    /// <summary>A cloth-covered table that holds the piece on offer, with its price on a tag at the front.</summary>
    [Template(Folder + "decoration_stand")]
    private static SceneObject DecorationStand() => Stand(Palette.Coral, Palette.Cream);

    /// <summary>A stand for buildings, which shows a model of the next one and a sign while it is still to come.</summary>
    [Template(Folder + "building_stand")]
    private static SceneObject BuildingStand()
    {
        // Starts from the common stand and changes one setting. The lookup relies on Stand having
        // attached a ForSaleIslandDecoration to the object it returns; without one, the next line
        // throws.
        var stand = Stand(Palette.Teal, Palette.Gold);
        stand.GetComponent<ForSaleIslandDecoration>()!.DisplayOutStockAsset = true;
        return stand;
    }

    /// <summary>A boat on a cradle of two trestles, three cells long, turned to show its side.</summary>
    [Template(Folder + "boat_stand")]
    private static SceneObject BoatStand()
    {
        // Scaling the holder and not the boat means that whatever is put inside shrinks to 0.24 of
        // its size. The quarter turn then lays the boat along the three-cell width of the tap box.
        var holder = new SceneObject("BoatHolder").Placed(0, CradleHeight, 0).Resized(ModelBoatScale);
        holder.Transform.LocalRotation = Quaternion.Euler(0, 90, 0);
        var stand = new ForSaleNewBoat { BoatHolder = holder, CamFocusPosition = new Vector3(0, 1, 0), CameraFocusOnCenter = true };
        return Cradle().Tappable(stand, InteractionType.BuySell, new Vector3(3, 1.5f, 1.4f)).Add(holder);
    }

    /// <summary>A boatwright, built from the level's description of them, who fits what the boat shop sells.</summary>
    [Template(Folder + "boatwright")]
    private static SceneObject Boatwright() => new SceneObject().With(
        new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) },
        new CharacterBuilder(),
        new BoatAccessoriesSalesObject
        {
            validInteractions = [InteractionType.Talk],
            SellingColors = [0, 1, 2, 3, 103, 104],
            SellingGangways = [100, 101],
            SellingFirgureheads = [6, 106, 107, 108],
            SellingGenerators = [100, 101],
            SellingRafts = [100, 101],
            SellingCannons = [100],
        });

    /// <summary>A clothier, dressed as the level describes, who sells from the subsection's clothing stock.</summary>
    [Template(Folder + "clothier")]
    private static SceneObject Clothier() => Seller(new ClothingSalesObject());

    /// <summary>Sells collars, caps and the like, to a party that has a pet with it.</summary>
    [Template(Folder + "pet_outfitter")]
    private static SceneObject PetOutfitter() => Seller(new ClothingSalesObject { ActiveSalesType = ClothingSalesObject.SalesType.PetAccessories });

    [Template(Folder + "zoravoro_rock")]
    private static SceneObject ZoravoroRock() => Disguised(Zoravoro.DisguiseType.Rock);

    [Template(Folder + "zoravoro_bush")]
    private static SceneObject ZoravoroBush() => Disguised(Zoravoro.DisguiseType.Bush);

    [Template(Folder + "zoravoro_scarecrow")]
    private static SceneObject ZoravoroScarecrow() => Disguised(Zoravoro.DisguiseType.Scarecrow);

    /// <summary>A sturdy box on a post with a slot for coins, and a counter of all that has been given.</summary>
    [Template(Folder + "donation_box")]
    private static SceneObject DonationBox()
    {
        var counter = Lettering("Counter", Palette.Cream);
        // Gives 0.5 / 0.02 = 25 in the label's own units, just inside the 0.52 wide plate, in
        // place of the 17 that Lettering sets.
        counter.maxWidth = 0.5f / TextScale;
        var box = new DonationBox { CurrentValueLabel = counter };
        // Boxes rise from their base, so the post ends at 0.8, where the coin box starts, and the
        // plate covers 0.92 to 1.08. The label goes at height 1, the plate's middle, and at depth
        // -0.25, just ahead of the plate's face at -0.245.
        var model = (Shape.Box(0.14f, 0.8f, 0.14f, bevel: 0.02f).Paint(Palette.Bark)
            + Shape.Box(0.62f, 0.46f, 0.46f, bevel: 0.05f).Raised(0.8f).Paint(Palette.Coral, Palette.Terracotta)
            + Shape.Box(0.3f, 0.03f, 0.06f).At(0, 1.27f, 0).Paint(Palette.Ink)
            + Shape.Box(0.52f, 0.16f, 0.02f).At(0, 0.92f, -0.235f).Paint(Palette.DeepTeal)
            + Shape.Cylinder(0.1f, 0.03f, 10).Pitch(90).At(0, 1.12f, -0.24f).Paint(Palette.Gold)
            + Shape.Torus(0.11f, 0.02f, 10, 3).Pitch(90).At(0.16f, 1.12f, -0.24f).Paint(Palette.Cream)).Crooked(0.02f).Grounded();
        return model.Tappable(box, InteractionType.Talk, new Vector3(0.8f, 1.4f, 0.8f))
            .Add(counter.SceneObject.Placed(0, 1, -0.25f));
    }

    [Template(Folder + "decoration_stock")]
    private static SceneObject DecorationStock() => Keeper(new ForSaleDecorationControlObject());

    [Template(Folder + "building_stock")]
    private static SceneObject BuildingStock() => Keeper(new ForSaleBuildingsControlObject());

    [Template(Folder + "clothing_stock")]
    private static SceneObject ClothingStock() => Keeper(new ForSaleClothingControlObject());

    [Template("Materials/ForSaleCoin")]
    private static Material CoinSign() => Tinted(Palette.Gold);

    [Template("Materials/ForSalePearl")]
    private static Material PearlSign() => Tinted(Palette.Lavender);

    [Template("Materials/ForSaleEgg")]
    private static Material EggSign() => Tinted(Palette.Blossom);

    [Template("Materials/ForSaleCarnivalToken")]
    private static Material TokenSign() => Tinted(Palette.Berry);

    /// <summary>
    /// Makes the separate parts first, because the script needs references to them, then the table
    /// with the script, and last adds the parts as children. The price and the currency sign sit
    /// 0.03 ahead of TagFront, which is 0.01 clear of the tag's face at -0.49.
    /// </summary>
    private static SceneObject Stand(Color cloth, Color trim)
    {
        var holder = new SceneObject("DecorationHolder").Placed(0, TableTop, 0);
        var price = Lettering("Price", Palette.Walnut);
        var sign = Shape.Disc(0.075f, 10).Pitch(-90).Paint(Palette.White).ToObject("CurrencySign").Placed(-0.15f, TagHeight, TagFront - 0.03f);
        var soldOut = SoldOutBoard().ToObject("SoldOut").Placed(0, TableTop, 0);
        var comingSoon = ComingSoonBoard().ToObject("ComingSoon").Placed(0, TableTop, 0);
        var stand = new ForSaleIslandDecoration
        {
            DecorationHolder = holder,
            PriceLabel = price,
            CurrencyMeshRenderer = sign.GetComponent<MeshRenderer>(),
            OutOfStockObject = soldOut,
            ComingSoonSign = comingSoon,
            CamFocusPosition = new Vector3(0, TableTop, 0),
        };
        return Table(cloth, trim).Tappable(stand, InteractionType.BuySell, new Vector3(1, 1.2f, 1))
            .Add(holder, price.SceneObject.Placed(0.05f, TagHeight, TagFront - 0.03f), sign, soldOut, comingSoon);
    }

    /// <summary>
    /// Heights hang from TableTop: the slab runs from 0.64 to 0.72, and the cloth, a little wider,
    /// from 0.48 to 0.74, so it wraps the slab and hides its edges. The tag is 0.2 tall and starts
    /// 0.1 below TagHeight, which puts its middle level with the price.
    /// </summary>
    private static Model Table(Color cloth, Color trim) =>
        (Shape.Box(0.86f, 0.08f, 0.8f, bevel: 0.02f).Raised(TableTop - 0.08f).Paint(Palette.Oak)
        + Shape.Box(0.09f, TableTop - 0.08f, 0.09f).At(0.36f, 0, 0.33f).MirrorX().MirrorZ().Paint(Palette.Bark)
        + Shape.Box(0.92f, 0.26f, 0.84f, bevel: 0.015f).Raised(TableTop - 0.24f).Paint(cloth)
        + Shape.Box(0.94f, 0.05f, 0.86f).Raised(TableTop - 0.25f).Paint(trim)
        + Shape.Box(0.52f, 0.2f, 0.04f, bevel: 0.02f).At(0, TagHeight - 0.1f, TagFront).Paint(Palette.Parchment, Palette.Cream)
        + Shape.Box(0.04f, 0.3f, 0.04f).At(0, 0.14f, TagFront + 0.02f).Paint(Palette.Bark)).Crooked(0.02f).Grounded();

    private static Model Cradle()
    {
        var trestle = Shape.Beam((-0.45f, 0, 0), (0, CradleHeight, 0), 0.09f) + Shape.Beam((0.45f, 0, 0), (0, CradleHeight, 0), 0.09f)
            + Shape.Box(1.1f, 0.1f, 0.16f, bevel: 0.02f).Raised(CradleHeight - 0.06f);
        // The trestle is drawn spreading along X, and the quarter turn makes it spread along Z,
        // across the boat, before the pair is set at 0.85 and -0.85. Placing and mirroring before
        // the turn would line the pair up along Z instead.
        var trestles = trestle.Turn(90).At(0.85f, 0, 0).MirrorX().Paint(Palette.Oak, Palette.Bark);
        var blocks = Shape.Box(0.2f, 0.12f, 0.3f, bevel: 0.03f).At(0.85f, CradleHeight, 0).MirrorX().Paint(Palette.Walnut);
        var chocks = Shape.Box(0.3f, 0.08f, 0.2f).At(0, 0, 0.55f).MirrorZ().Row(2, 2.2f).Paint(Palette.Stone);
        return (trestles + blocks + chocks).Crooked(0.02f).Grounded();
    }

    /// <summary>A little board that leans on the empty table.</summary>
    private static Model SoldOutBoard() => (Shape.Box(0.56f, 0.3f, 0.05f, bevel: 0.03f).Paint(Palette.Terracotta, Palette.Coral)
        + Shape.Box(0.44f, 0.07f, 0.06f).Roll(-14).Raised(0.11f).Paint(Palette.Cream)).Pitch(12).At(0, 0, 0.05f);

    /// <summary>
    /// Stands towards the front and to one side, unlike the sold-out board, which leaves the middle
    /// of the table free for a model shown at the same time.
    /// </summary>
    private static Model ComingSoonBoard() => (Shape.Box(0.5f, 0.32f, 0.05f, bevel: 0.03f).Paint(Palette.DeepTeal, Palette.Teal)
        + Shape.Star(0.1f, 0.045f).At(0, 0.16f, -0.04f).Paint(Palette.Gold)).Pitch(12).At(0.28f, 0, -0.3f);

    /// <summary>
    /// Writes the interactions onto the object it is given, so callers fill in only their sales
    /// type. The collider's centre is at half its 1.7 height, so it starts at the ground.
    /// </summary>
    private static SceneObject Seller(ClothingSalesObject seller)
    {
        seller.validInteractions = [InteractionType.Talk];
        return new SceneObject().With(new BoxCollider { Center = new(0, 0.85f, 0), Size = new(1, 1.7f, 1) }, new CharacterBuilder(), seller);
    }

    /// <summary>All three disguises are built; the seller shows the one it wears.</summary>
    private static SceneObject Disguised(Zoravoro.DisguiseType disguise)
    {
        // The pupils reach 0.04 + 0.025 = 0.065 forward and the whites only 0.05, so the pupils
        // show in front. The pair is made round its own origin, which lets rock and bush each set
        // it at their own height and depth; the scarecrow is given none.
        var eyes = Shape.Ball(0.05f, 5).At(0.09f, 0, 0).MirrorX().Paint(Palette.White) + Shape.Ball(0.025f, 4).At(0.09f, 0, -0.04f).MirrorX().Paint(Palette.Ink);
        var rock = (Rocks.MossyBoulder(2, 0.5f) + eyes.At(0, 0.55f, -0.42f)).ToObject("Rock");
        var bush = (Trees.Bush(1) + eyes.At(0, 0.6f, -0.45f)).ToObject("Bush");
        var scarecrow = Farmyard.Scarecrow().ToObject("Scarecrow");
        var seller = new Zoravoro
        {
            ActiveDisguise = disguise,
            RockObject = rock,
            BushObject = bush,
            ScarecrowObject = scarecrow,
            validInteractions = [InteractionType.Talk],
        };
        return new SceneObject().With(new BoxCollider { Center = new(0, 0.7f, 0), Size = new(1, 1.4f, 1) }, seller).Add(rock, bush, scarecrow);
    }

    /// <summary>Shows in no view: its model is only there to be found by the editor.</summary>
    private static SceneObject Keeper(GridSceneInteractionObject keeper) =>
        new SceneObject().With(keeper).Add(Shape.Box(0.2f, 0.2f, 0.2f).Paint(Palette.Gold).ToObject());

    private static Material Tinted(Color color)
    {
        // Works on a copy, because setting the colour on the World material itself would tint
        // whatever else draws with it.
        var material = Materials.World.Copy();
        material.Color = color;
        return material;
    }

    /// <summary>
    /// Returns the QVTextMesh and not the object that carries it, so callers place the label
    /// through its SceneObject property. The colour goes both to the text mesh and, as a "#" hex
    /// string, to defaultColor, so that the two agree. Callers may widen maxWidth afterwards, as
    /// the donation box does.
    /// </summary>
    internal static QVTextMesh Lettering(string name, Color color) => new SceneObject(name).Resized(TextScale)
        .With(new TextMesh { FontSize = 24, FontStyle = FontStyle.Bold, Color = color })
        .AddComponent(new QVTextMesh
        {
            wrapText = false,
            BestFit = true,
            MinFontSize = 16,
            MaxFontSize = 24,
            maxWidth = 0.34f / TextScale,
            defaultColor = "#" + TypewriterText.ColorToHex(color),
        });
}
