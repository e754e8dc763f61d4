/*
 * Builds what a player gathers from on an island: plants that shed fruit, pots and shrubs to
 * throw, things to chop, slash, smash or dig, and loose coins and pickups. The tappable ones start
 * from a model, gain a behaviour and an interaction type, then take on child objects and further
 * components. Shakable and Throwable hold the shared recipe for their kinds, and Bursting sets the
 * sound and debris of whatever breaks. Behaviours keep direct references to child objects, so a
 * child handed to a behaviour must also be added to the tree. Coins registers its templates in a
 * loop rather than one method each.
 */
using static Quillhaven.Kelpmoor.Game.Island.Activities.Gathering.DropItemBehaviour;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Trees to shake, pots to throw, mounds to dig, and what comes out of them.</summary>
internal static class GatheringTemplates
{
    private const int RewardsDropSet = DropRules.RewardsSet;

    private static Vector3 SmallThing => new(0.9f, 0.8f, 0.9f);

    [Template(Folder + "apple_tree")]
    private static SceneObject AppleTree() => Shakable(Trees.Broadleaf(0, Palette.Leaf, Palette.Lime), Finds.Apples(), new(0, 1.95f, 0), height: 3);

    /// <summary>
    /// The palm is built without nuts because Shakable hangs the coconuts as an object of their
    /// own; nuts in the plant model as well would show twice.
    /// </summary>
    [Template(Folder + "coconut_palm")]
    private static SceneObject CoconutPalm() => Shakable(Trees.Palm(hasNuts: false), Finds.Coconuts(), new(0.36f, 2.0f, 0), height: 3);

    /// <summary>
    /// Shrinking the palm brings its tap box down too: 3 × 0.85 is 2.55, given here as 2.6. The
    /// height also sets where drops start, so change scale and height together.
    /// </summary>
    [Template(Folder + "banana_palm")]
    private static SceneObject BananaPalm() => Shakable(Trees.Palm(hasNuts: false).Scale(0.85f), Finds.Bananas().Scale(1.35f), new(0.3f, 1.85f, 0), height: 2.6f);

    [Template(Folder + "berry_bush")]
    private static SceneObject BerryBush() => Shakable(Trees.Bush(2).Scale(1.15f), Finds.Berries().Scale(1.12f), new(0, 0.32f, 0), height: 1);

    [Template(Folder + "clay_pot")]
    private static SceneObject ClayPot() => Throwable(Finds.ClayPot(), "SmashPot", Fx.Chips(Palette.Terracotta, Palette.Ochre));

    [Template(Folder + "loose_shrub")]
    private static SceneObject LooseShrub() => Throwable(Trees.Bush(1).Scale(0.8f).Paint(Palette.Leaf, Palette.Lime).Mottle(), "rustle", Fx.Leaves());

    [Template(Folder + "digging_patch")]
    private static SceneObject DiggingPatch()
    {
        // Both states are built up front and share one place; the behaviour gets the same two
        // objects that are added as children below.
        SceneObject pile = Finds.Mound().ToObject("Pile"), hole = Finds.Hole().ToObject("Hole");
        // The hole starts hidden, or it would show together with the untouched pile.
        hole.SetActive(false);
        return Model.Empty.Tappable(new DiggingPatch { PileAsset = pile, HoleAsset = hole, AllSidesInteraction = true }, InteractionType.Dig, SmallThing)
            .Add(pile, hole).With(new DropItemBehaviour { DropRadius = 1 });
    }

    [Template(Folder + "dead_tree")]
    private static SceneObject DeadTree() => Finds.DeadTree()
        .Tappable(Bursting(new LumberwhackTree(), "chop", Fx.Chips(Palette.Bark, Palette.Pine)), InteractionType.Lumberwhack, new(1, 2, 1))
        .With(new AudioSource());

    [Template(Folder + "brambles")]
    private static SceneObject Brambles()
    {
        // The cut state is the same bramble model squashed to 15% of its height, so both keep the
        // same footprint.
        SceneObject whole = Finds.Brambles().ToObject("Whole"), cut = Finds.Brambles().Scale(1, 0.15f, 1).ToObject("Cut");
        cut.SetActive(false);
        return Model.Empty.Tappable(Bursting(new SlashableObject { BuiltAsset = whole, RuinedAsset = cut }, "rustle", Fx.Leaves()), InteractionType.Combat, SmallThing)
            .Add(whole, cut);
    }

    [Template(Folder + "old_crate")]
    private static SceneObject OldCrate() => Cargo.Crate(0.85f).Shade(0.85f).Crooked(0.08f)
        .Tappable(Bursting(new SmashableObject(), "crumble", Fx.Chips(Palette.Oak, Palette.Pine)), InteractionType.Charge)
        .With(new AudioSource());

    [Template(Folder + "pickup")]
    private static SceneObject Pickup()
    {
        var card = Shape.Quad(0.72f, 0.72f).Pitch(22).Turn(180).ToObject("Picture", Materials.Translucent).Placed(0, 0.12f, 0)
            .With(new RotateToFaceCamera(), new BobbingMovement());
        // The shadow lies at 0.02 and the halo at 0.015, both just clear of the ground and of each
        // other, since flat translucent discs at one height would flicker.
        var shadow = Shape.Disc(0.24f).Raised(0.02f).Paint(Palette.Night.WithAlpha(0.25f)).ToObject("Shadow", Materials.Translucent);
        var halo = Shape.Disc(0.46f, 16).Raised(0.015f).Paint(Palette.White.WithAlpha(0.42f)).ToObject("Halo", Materials.Translucent);
        halo.SetActive(false);
        // The behaviour holds the card's renderer, not the card, so the card must already have its
        // mesh when this runs.
        var pickup = new PickupItemObjectBehaviour { Picture = card.RequireComponent<MeshRenderer>(), IconShadow = shadow, ModelHalo = halo, AllSidesInteraction = true };
        return Model.Empty.Tappable(pickup, InteractionType.AddToInventory, SmallThing).Add(card, shadow, halo);
    }

    [TemplateFamily]
    private static void Coins()
    {
        // A level's coins are worth the least that a drop of that look would be; a drop sets its own worth.
        ReadOnlySpan<(string, int Shown)> looks = [("single_coin", 1), ("few_coins", 3), ("coin_stack", 6), ("coin_pile", 12)];
        foreach (var (name, shown) in looks)
        {
            // Worth is looked up by template name while registering, so each name in the list
            // needs its entry in LevelCoins.
            var worth = PrizeRules.LevelCoins[name];
            // The factory runs later, but name, shown and worth are fresh in each pass of the
            // loop, so each template keeps its own values: "coin_stack" still shows 6 coins after
            // "coin_pile" is registered.
            TemplateCatalog.Add(Folder + name, () => Finds.Coins(shown)
                .Tappable(new CoinObject { AllSidesInteraction = true, CoinValue = worth }, InteractionType.AddToInventory, SmallThing));
        }
    }

    [Template(Folder + "hidden_egg")]
    private static SceneObject HiddenEgg() =>
        Finds.PaintedEgg().Tappable(new SpecialCurrencyObject { AllSidesInteraction = true }, InteractionType.AddToInventory, SmallThing);

    /// <summary>
    /// No size is passed, so the sack takes Tappable's own default rather than SmallThing.
    /// </summary>
    [Template(Folder + "loot_sack")]
    private static SceneObject LootSack() => Cargo.Sack().Tappable(new GridSceneInteractionObject { AllSidesInteraction = true }, InteractionType.Open);

    [Template("Effects/LeafShakeParticleSystem")]
    private static SceneObject FallingLeaves() => Fx.Effect(Fx.Leaves(16)).Resized(1.3f);

    [Template("Effects/DigUpEffect")]
    private static SceneObject FlyingEarth() => Fx.Effect(Fx.Dust(), Fx.Chips(Palette.Soil, Palette.Clay)).With(Sfx.OnAppear("dig"));

    [Template("Effects/MissionCallToActionParticles")]
    private static SceneObject Twinkle() => new SceneObject().With(Fx.Sparkles().Streaming(perSecond: 5)).Placed(0, 0.4f, 0);

    /// <summary>Levels say what it bears with "gives_item"; without that, it drops a coin or two.</summary>
    private static SceneObject Shakable(Model plant, Model fruit, Vector3 fruitCentre, float height)
    {
        var crop = fruit.ToObject("Fruit").Placed(fruitCentre);
        // Both tracks start and end at rest (turn 0, squash 1), so the plant doesn't jump when the
        // clip stops. The swings shrink from 6 to 1 degrees over 0.9 seconds.
        var wobble = new AnimationClip("Shake", 0.9f).Turn("Model", Vector3.Forward, [0, 6, -6, 5, -4, 2, -1, 0]).Squash("Model", [1, 0.95f, 1.04f, 0.98f, 1]);
        var root = plant.Tappable(new ShakableObject { ResourceAsset = crop, AllSidesInteraction = true }, InteractionType.Shake, new(1, height, 1));
        // The fruit hangs under the root's first child, not the root, so that it moves with that
        // child. This relies on Tappable putting the plant there first; anything inserted before
        // it would carry the fruit instead.
        root.Transform.GetChild(0).SceneObject.Add(crop);
        // Drops start at 70% of the plant's height: 2.1 units up for a tree of height 3, 0.7 for
        // the berry bush. The three arrays hold one entry each, a coin with probability 1.
        return root.With(
            new AnimationPlayer { Clips = [wobble] },
            new DropItemBehaviour { DropRadius = 1, StartDropOffset = Vector3.Up * height * 0.7f, DropTypeArray = [DropType.Coin], DropDataArray = [2], ProbabilityArray = [1] });
    }

    private static SceneObject Throwable(Model model, string smash, ParticleSystem debris)
    {
        var load = new PickupObjectBehaviour { AllSidesInteraction = true, PickupAudioClip = Sfx.Clip("pickup"), ThrowAudioClip = Sfx.Clip("throw") };
        // The arrays line up by index, one outcome per column, so they must keep equal lengths.
        // The last column, for instance, is an item from RewardsDropSet at 0.25. The probabilities
        // add up to 1: 0.15 + 0.45 + 0.15 + 0.25.
        var contents = new DropItemBehaviour
        {
            DropTypeArray = [DropType.Nothing, DropType.Coin, DropType.Coin, DropType.Item],
            DropDataArray = [0, 2, 6, RewardsDropSet],
            ProbabilityArray = [0.15f, 0.45f, 0.15f, 0.25f],
        };
        return model.Tappable(Bursting(load, smash, debris), InteractionType.PickUp, SmallThing).With(contents, new AudioSource());
    }

    /// <summary>
    /// Changes the object passed in and returns that same instance, which lets calls nest inside
    /// Tappable. It comes back as the base type, so a caller that needs the derived type must keep
    /// its own reference. Dust is added to whatever debris is given.
    /// </summary>
    private static GridSceneInteractionObject Bursting(GridSceneInteractionObject thing, string sound, ParticleSystem debris)
    {
        (thing.DestructionAudioClip, thing.DestructionParticleTemplate) = (Sfx.Clip(sound), Fx.Effect(debris, Fx.Dust()));
        return thing;
    }
}
