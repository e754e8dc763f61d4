using Quillhaven.Kelpmoor.Game.Records.Save.Transactions;
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Receivers.ItemReceiverObject;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The things a farm feeds and the things it fills: the well, the bread oven, the hive, the bird table and the nest box.</summary>
internal static class HomesteadTemplates
{
    private const int FarmCrops = GatherRules.CropSet, EmptyBucket = 910, FullBucket = 911, Bread = 912, Grain = 68, Flower = 505, Berries = 503, Honeycomb = 543, Feather = 540;

    /// <summary>Half the side of the card that shows an item, in units.</summary>
    private const float CardHalfSize = 0.22f;

    /// <summary>Lower a bucket in, and after a while draw it up full.</summary>
    [Template(Folder + "farm_well")]
    private static SceneObject Well() => Receiver(Village.Well(), new ItemReceiverObject
    {
        ActiveFeedResult = FeedResult.GrowItem,
        RequiredItem = EmptyBucket,
        SpawnOutputItem = FullBucket,
        SpawnDelayParameter = "well_fill",
        ProgressBarOffset = new(0, 2, 0),
        CreateItemTileOffset = new(0, 1, 0),
    }, new Vector3(0, 1.25f, -0.55f), new(1, 1.9f, 1));

    /// <summary>A sack of grain goes in, a loaf comes out.</summary>
    [Template(Folder + "bread_oven")]
    private static SceneObject BreadOven()
    {
        var smoke = Fx.Smoke(perSecond: 3).Tinted(Palette.PaleStone);
        var oven = Receiver(Homestead.BreadOven(), new ItemReceiverObject
        {
            ActiveFeedResult = FeedResult.GrowItem,
            RequiredItem = Grain,
            SpawnOutputItem = Bread,
            SpawnDelayParameter = "oven_bake",
            ProgressBarOffset = new(0, 1.8f, 0),
            CreateItemTileOffset = new(0, 0.8f, -0.5f),
        }, Homestead.OvenShelf + new Vector3(0, 0.45f, 0), new(1.3f, 1.2f, 1.1f));
        oven.Add(new SceneObject("Smoke").Placed(0.16f, 1.25f, 0.18f).With(smoke));
        return oven;
    }

    /// <summary>Flowers for the bees; while they work their honey, they buzz round the hive.</summary>
    [Template(Folder + "hive")]
    private static SceneObject Hive()
    {
        var bees = Fx.Motes(new Vector3(0.9f, 0.6f, 0.9f), perSecond: 0).Tinted(Palette.Gold, Palette.Ink);
        var hive = Receiver(Farmyard.Beehive(), new ItemReceiverObject
        {
            ActiveFeedResult = FeedResult.StoreCollectibleItem,
            RequiredItem = Flower,
            SpawnOutputItem = Honeycomb,
            SpawnDelayParameter = "hive_fill",
            ActiveSpawingParticleSystem = bees,
            ProgressBarOffset = new(0, 1.6f, 0),
            CreateItemTileOffset = new(0, 1, 0),
        }, new Vector3(0, 1.35f, 0), new(0.8f, 1, 0.8f));
        hive.Add(new SceneObject("Bees").Placed(0, 0.8f, 0).With(bees));
        var swarm = new ParticleSystem { EmissionEnabled = false, PlayOnEnable = false }.Showing(ParticleLook.Glow).Tinted(Palette.Gold);
        return hive.Add(new SceneObject("Swarm").With(swarm)).With(new BeeHiveController { bees = swarm, nrOfBees = 8 });
    }

    /// <summary>Berries on the tray bring the birds, and one leaves a feather behind.</summary>
    [Template(Folder + "bird_table")]
    private static SceneObject BirdTable() => Receiver(Homestead.BirdTable(), new ItemReceiverObject
    {
        ActiveFeedResult = FeedResult.SpawnItem,
        RequiredItem = Berries,
        SpawnOutputItem = Feather,
        SpawnDelayParameter = "bird_table_visit",
        SpawnStartDropOffset = new(0, 1.2f, 0),
        ProgressBarOffset = new(0, 2.1f, 0),
    }, Homestead.BirdTableTray + new Vector3(0, 0.2f, 0), new(0.7f, 1.7f, 0.7f)).With(new DropItemBehaviour());

    /// <summary>Where the hens lay: an egg waits in the straw until it is taken.</summary>
    [Template(Folder + "nest_box")]
    private static SceneObject NestBox()
    {
        var card = ItemCard().Placed(Homestead.NestStraw + new Vector3(0, 0.35f, 0));
        var box = new DepositItemObject { AddedItemObject = card, CreateItemTileOffset = new(0, 0.7f, 0) };
        return Homestead.NestBox().Tappable(box, InteractionType.Open, new(0.9f, 0.8f, 0.7f)).Add(card);
    }

    /// <summary>A bed that offers the day's crop, shown on a card over it.</summary>
    [Template(Folder + "farm_plot")]
    private static SceneObject FarmPlot()
    {
        var card = ItemCard().Placed(0, 0.75f, 0);
        card.RequireComponent<InventoryItemTile>().StartOffWithItem = true;
        var plot = new FarmPlotObjectBehaviour { ItemDropSet = FarmCrops, AllSidesInteraction = true };
        return Homestead.CropBed().Tappable(plot, InteractionType.AddToInventory, new(1, 0.6f, 1)).Add(card).With(new BeesAttractorObject());
    }

    /// <summary>Three days, each with its name and the two crops that the plots will offer.</summary>
    [Template(Folder + "crop_sign")]
    private static SceneObject CropSign()
    {
        const float boardMiddle = 0.95f, dayWidth = 0.62f;
        List<TextMesh> labels = [];
        List<InventoryItemTile> tiles = [];
        var details = new SceneObject("CropDetails").Placed(0, boardMiddle, -0.07f);
        for (var day = 0; day < 3; day++)
        {
            var x = (day - 1) * dayWidth;
            var label = new TextMesh { FontSize = 6, FontStyle = FontStyle.Bold, Color = Palette.Walnut };
            labels.Add(label);
            details.Add(new SceneObject($"Day {day}").Placed(x, 0.22f, 0).Resized(0.3f).With(label));
            for (var pair = 0; pair < 2; pair++)
            {
                var tile = new InventoryItemTile { tileWidth = 0.13f, tileHeight = 0.13f, RegularWinding = false };
                tiles.Add(tile);
                details.Add(new SceneObject($"Crop {day}.{pair}").Placed(x + (pair - 0.5f) * 0.28f, -0.1f, 0)
                    .With(new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false }, tile));
            }
        }

        var hurried = new SceneObject("MandateActive").Placed(0, boardMiddle, -0.07f)
            .Add(new SceneObject("Message").Resized(0.3f).With(new TextMesh { FontSize = 6, FontStyle = FontStyle.Bold, Color = Palette.Leaf }));
        var sign = new FarmCropSign { Labels = labels, ItemTiles = tiles, MandateActiveMessageRoot = hurried, CropDetailsRoot = details, ItemDropSet = FarmCrops, validInteractions = [InteractionType.Examine], ExamineDescription = "examine/crop_sign" };
        return Homestead.CropSignBoard().Tappable(sign, InteractionType.Examine, new(2, 1.5f, 0.4f)).Add(details, hurried);
    }

    /// <summary>Motes that swirl round something being looked into.</summary>
    [Template("Effects/ItemReceiverAnalyseEffect")]
    private static SceneObject Analysing() => new SceneObject().With(Fx.Sparkles().Streaming(perSecond: 6).Tinted(Palette.Lavender, Palette.Sky));

    /// <summary>What is left of a receiver that a feed breaks apart.</summary>
    [Template("Effects/RockPillarExplode")]
    private static SceneObject Rubble() => Fx.Effect(Fx.Chips(Palette.Stone, Palette.PaleStone, Palette.Slate), Fx.Dust(16)).With(Sfx.OnAppear("crumble"));

    /// <summary>The item the object holds, on a card that turns to the camera.</summary>
    public static SceneObject ItemCard(bool bobbing = true)
    {
        var card = new SceneObject("AddedItem").With(
            new MeshRenderer { Material = Materials.Translucent.Copy(), CastsShadows = false },
            new InventoryItemTile { tileWidth = CardHalfSize, tileHeight = CardHalfSize },
            new RotateToFaceCamera());
        return bobbing ? card.With(new BobbingMovement { BobHeight = 0.04f }) : card;
    }

    internal static SceneObject Receiver(Model model, ItemReceiverObject receiver, Vector3 cardPlace, Vector3 size)
    {
        var card = ItemCard().Placed(cardPlace);
        receiver.AddedItemObject = card;
        return model.Tappable(receiver, InteractionType.Talk, size).Add(card);
    }
}
