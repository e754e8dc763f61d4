/*
 * Builds the mining objects of the islands and the effects and timer box registered beside them.
 * The three block templates differ in their bed model and tutorial flag, and share Block, which
 * gives a MiningBlock an empty brick holder and lists of template names. Those names must match
 * what BrickTemplates registers in the catalog, so Bricks and that method have to be changed
 * together. The glinting rock takes another path: it is built whole, with a hidden stump and its
 * glint spots already in place.
 */
using Quillhaven.Kelpmoor.Game.Island.Activities.Mining;
using Quillhaven.Kelpmoor.Templates.Models.Props;
using static Quillhaven.Kelpmoor.Game.Island.Activities.Gathering.DropItemBehaviour;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;
using static Quillhaven.Kelpmoor.Templates.Kit.IslandObjects;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>Quarry and seam blocks built of bricks to tap away, the practice block, and the glinting rock.</summary>
internal static class MiningTemplates
{
    /// <summary>The drop set of what a rock's seams give up.</summary>
    private const int RockSeamsDropSet = DropRules.SeamsSet;

    /// <summary>
    /// Tap volume shared by the quarry, seam and practice blocks.
    /// </summary>
    private static readonly Vector3 BlockSize = new(1, 1.6f, 1);

    /// <summary>
    /// Names run from 1 to the variant count, matching the kind + 1 that BrickTemplates registers:
    /// with three variants, "RockBrick" gives Mining/RockBrick1 to Mining/RockBrick3.
    /// </summary>
    private static string[] Bricks(string kind) => [.. Enumerable.Range(1, MiningDifficulty.NumMiningBlockVariants).Select(ore => $"Mining/{kind}{ore}")];

    [Template(Folder + "quarry_block")]
    private static SceneObject QuarryBlock() => Block(tutorial: false, Mining.Bed(0));

    /// <summary>The old workings' own blocks, cut from a seam of their own and left where the masons stopped.</summary>
    [Template(Folder + "seam_block")]
    private static SceneObject SeamBlock() => Block(tutorial: false, Mining.Bed(2));

    /// <summary>The practice block sits in a timber frame with a chalked board, so that it reads as a place to learn.</summary>
    [Template(Folder + "practice_block")]
    private static SceneObject PracticeBlock() => Block(tutorial: true, Mining.Bed(1) + PracticeFrame());

    /// <summary>
    /// Registers three names per variant in code, so that raising the variant count extends both
    /// the catalog and the lists that Bricks makes.
    /// </summary>
    [TemplateFamily]
    private static void BrickTemplates()
    {
        for (var ore = 0; ore < MiningDifficulty.NumMiningBlockVariants; ore++)
        {
            // The lambdas run later and would share the loop variable, reading its final value;
            // this copy gives each pass its own number.
            var kind = ore;
            TemplateCatalog.Add($"Mining/RockBrick{kind + 1}", () => Brick(Mining.RockBrick(kind, kind)));
            TemplateCatalog.Add($"Mining/OreBrick{kind + 1}", () => Brick(Mining.OreBrick(kind)));
            // A cap skips Brick, so it gets neither the box collider nor the brick layer here.
            TemplateCatalog.Add($"Mining/Cap{kind + 1}", () => Mining.Cap(kind).ToObject("Cap"));
        }
    }

    [Template(Folder + "glint_rock")]
    private static SceneObject GlintRock()
    {
        // The rock and its stump are separate children of an empty model, and the behaviour holds
        // references to the same two objects, so one can be swapped for the other. The stump
        // starts inactive, leaving the rock to show first.
        var rock = Mining.GlintRock().ToObject("Rock");
        rock.Add(GlintSpots());
        var stump = Mining.Stump().ToObject("Stump");
        stump.SetActive(false);
        var miner = new MiningBlockLegacy { IntactAsset = rock, StumpAsset = stump, AllSidesInteraction = true };
        // The three arrays describe one drop between them, entry by entry: an item, from the
        // seams' set, with probability 1. A further drop needs an entry in each.
        var seams = new DropItemBehaviour { DropRadius = 1, DropTypeArray = [DropType.Item], DropDataArray = [RockSeamsDropSet], ProbabilityArray = [1] };
        return Model.Empty.Tappable(miner, InteractionType.Mine, new(1.2f, 1.4f, 1.2f)).Add(rock, stump).With(seams);
    }

    [Template("Effects/MiningTapEffect")]
    private static SceneObject BrickKnockedOut() =>
        Fx.Effect(Fx.Chips(Palette.Ochre, Palette.Stone, Palette.Sand), Fx.Dust(6)).Resized(0.45f).With(Sfx.OnAppear("pickaxe"));

    [Template("Effects/MiningHit")]
    private static SceneObject RockStruck() =>
        Fx.Effect(Fx.Chips(Palette.Stone, Palette.Slate), Fx.Dust(), Fx.Sparks(6)).With(Sfx.OnAppear("crumble"));

    /// <summary>
    /// The stream rate is zero as built, so a steady glint needs a rate set on the instance.
    /// </summary>
    [Template("Effects/MiningGlintParticles")]
    private static SceneObject Glinting() => new SceneObject("Glint").With(Fx.Sparkles(0).Streaming(perSecond: 0)).Resized(0.5f);

    [Template("Effects/MissionCompleteParticles")]
    private static SceneObject Hurrah() => Fx.Effect(Fx.Confetti(40), Fx.Stars(), Fx.Sparkles()).With(Sfx.OnAppear("ObjectiveComplete"));

    [Template("UGUI/GameActivityTimerBox")]
    private static SceneObject TimerBox() =>
        Ui.Sheet(Ui.Counter(Ui.Image(Icon.Clock, 40), Ui.Text(Style.Number)).Size(132, 36).At(TextAnchor.UpperCenter, 0, -16)).Named("Timer");

    /// <summary>A collider on the brick layer, and the look as its first child, which the block shakes when time runs short.</summary>
    private static SceneObject Brick(Model look)
    {
        // The look is added before the layer is set, because the recursive call reaches only
        // children already attached.
        var brick = new SceneObject("Brick").With(new BoxCollider { Size = Vector3.One }).Add(look.ToObject());
        brick.SetLayerRecursively(MiningBlock.BrickLayer);
        return brick;
    }

    private static SceneObject Block(bool tutorial, Model bed)
    {
        // The holder starts empty and inactive. It is both the block's BricksHolder and a child of
        // the finished object, so bricks put in it move with the block.
        var bricks = new SceneObject("Bricks");
        bricks.SetActive(false);
        var block = new MiningBlock
        {
            BricksHolder = bricks,
            RockResources = [.. Bricks("RockBrick")],
            OreResources = [.. Bricks("OreBrick")],
            TopBlockResources = [.. Bricks("Cap")],
            TutorialObject = tutorial,
            AllSidesInteraction = true,
        };
        return bed.Tappable(block, InteractionType.Mine, BlockSize).Add(bricks);
    }

    /// <summary>
    /// The posts stand at z 0.45, towards the back of the one-unit block, which leaves the front
    /// clear. The cream strips rest on the board's front face: the board is 0.05 thick, so that
    /// face lies at -0.025, and the strips reach from there to -0.035.
    /// </summary>
    private static Model PracticeFrame()
    {
        var post = Shape.Box(0.1f, 1.9f, 0.1f, bevel: 0.02f).Paint(Palette.Oak, Palette.Pine).Mottle(0.08f);
        var board = Shape.Box(0.5f, 0.34f, 0.05f, bevel: 0.02f).Paint(Palette.Walnut)
            + Shape.Box(0.3f, 0.03f, 0.01f).AtEach((0, 0.1f, -0.03f), (0, 0.2f, -0.03f)).Paint(Palette.Cream);
        return (post.AtEach((-0.62f, 0, 0.45f), (0.62f, 0, 0.45f))
            + Shape.Beam((-0.62f, 1.85f, 0.45f), (0.62f, 1.85f, 0.45f), 0.12f, bevel: 0.02f).Paint(Palette.Bark)
            + Shape.Rope((0.3f, 1.85f, 0.45f), (0.3f, 1.2f, 0.45f), 0).Paint(Palette.Rope)
            + board.At(-0.25f, 1.3f, 0.45f)).Crooked(0.03f);
    }

    /// <summary>Points just proud of the rock's face, where it glints in turn.</summary>
    private static IEnumerable<SceneObject> GlintSpots()
    {
        ReadOnlySpan<Vector3> spots = [new(-0.25f, 0.75f, -0.45f), new(0.3f, 0.5f, -0.55f), new(0.05f, 1.05f, -0.3f), new(-0.5f, 0.35f, -0.35f)];
        var made = new List<SceneObject>();
        // The span is copied to an array because Index works on an enumerable. The order of the
        // spots sets the names, Glint0 to Glint3, and each spot carries its own box collider.
        foreach (var (index, spot) in spots.ToArray().Index())
            made.Add(Mining.Glint().ToObject($"Glint{index}").Placed(spot).With(new BoxCollider { Size = new(0.4f, 0.4f, 0.4f) }));
        return made;
    }
}
