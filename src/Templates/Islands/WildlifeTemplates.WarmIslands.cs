/*
 * Adds more species to the catalogue by passing different models, colours and proportions to the
 * Beast and Bird builders in the other part of this class. Those builders name the body parts and
 * attach the shared animators, so a species here needs no clips of its own. Resized comes last and
 * scales the finished animal, legs and shadow included.
 */
namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The animals and birds of Coral Reach and Amber Shoals, on the rigs and motions of the home island's.</summary>
internal static partial class WildlifeTemplates
{
    /// <summary>How far a heron's body stands above a songbird's.</summary>
    private const float HeronLift = 0.22f;

    /// <summary>
    /// A stance of 0.45 shortens the legs and puts the body at 0.3 - 0.22 * 0.55, about 0.18,
    /// before the resize.
    /// </summary>
    [Template(Species + "hedgehog")]
    private static SceneObject Hedgehog() => Beast(Animals.HedgehogBack(Palette.Walnut), Palette.Driftwood, Palette.Bark,
        Animals.HedgehogHead(), Animals.StubTail(Palette.Driftwood), stance: 0.45f).Resized(0.75f);

    [Template(Species + "goat")]
    private static SceneObject Goat() => Beast(Animals.Trunk(Palette.White).Scale(1.05f, 1.1f, 1.05f), Palette.White, Palette.Slate,
        Animals.GoatHead(Palette.White, Palette.Stone), Animals.GoatTail(Palette.White)).Resized(1.25f);

    /// <summary>
    /// The tail's own offset is added to the place Beast gives it, so it sits lower and further
    /// back.
    /// </summary>
    [Template(Species + "tortoise")]
    private static SceneObject Tortoise() => Beast(Animals.TortoiseShell(), Palette.Kelp, Palette.Bark,
        Animals.TortoiseHead(Palette.Kelp), Animals.StubTail(Palette.Kelp).At(0, -0.1f, -0.06f), stance: 0.5f).Resized(0.9f);

    [Template(Species + "red_squirrel")]
    private static SceneObject RedSquirrel() => Beast(Animals.Trunk(Palette.Terracotta).Scale(0.85f, 1, 0.9f), Palette.Terracotta,
        Palette.Bark, Animals.SquirrelHead(Palette.Terracotta), Animals.BushyTail(Palette.Terracotta), stance: 0.7f).Resized(0.7f);

    [Template(Species + "puffin")]
    private static SceneObject Puffin() => Bird(Animals.BirdBody(Palette.Navy, Palette.White, Palette.Coral),
        Animals.PuffinHead(Palette.Navy, Palette.White), Animals.Wing(Palette.Navy, Palette.Ink)).Resized(1.2f);

    /// <summary>
    /// HeronLift goes to both the body and the builder: the body model grows by it, and head and
    /// wings are raised to match. With different values they would come apart.
    /// </summary>
    [Template(Species + "heron")]
    private static SceneObject Heron() => Bird(Animals.WaderBody(Palette.Stone, Palette.White, Palette.Gold, HeronLift),
        Animals.HeronHead(Palette.PaleStone, Palette.Gold), Animals.Wing(Palette.Stone, Palette.Slate), HeronLift).Resized(1.45f);

    [Template(Species + "pelican")]
    private static SceneObject Pelican() => Bird(Animals.BirdBody(Palette.White, Palette.Cream, Palette.Mango),
        Animals.PelicanHead(Palette.White, Palette.Gold), Animals.Wing(Palette.White, Palette.Ink)).Resized(1.6f);
}
