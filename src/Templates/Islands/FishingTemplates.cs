using Quillhaven.Kelpmoor.Templates.Models.Seascape;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>The fishing spot, its lure and markers, the fish in the water and the model of each species.</summary>
internal static class FishingTemplates
{
    private const string Species = "HEX_1/Creatures/";

    /// <summary>The scene's one fishing spot, which every cast on the island uses.</summary>
    public static SceneObject Spot()
    {
        var reeling = Sfx.Source("reel");
        reeling.Loop = true;
        return new SceneObject(nameof(FishingControlObject)).With(
            reeling,
            new FishingControlObject { ThrowAudioClip = Sfx.Clip("throw"), ReelInAudioClip = Sfx.Clip("reel"), validInteractions = [InteractionType.FishingRod] });
    }

    /// <summary>A red-capped float with a feather on top, on a line that runs back to the rod.</summary>
    [Template("ActionAssets/FishingLure")]
    private static SceneObject Lure()
    {
        var bobber = (Shape.Ball(0.05f, 8).Centred().Paint(Palette.White)
                + Shape.Dome(0.052f, 8).Paint(Palette.Coral)
                + Shape.Cylinder(0.008f, 0.07f, 4).Raised(0.045f).Paint(Palette.Walnut)
                + Shape.Leaf(0.07f, 0.03f, 0.01f).Pitch(-80).Raised(0.1f).Paint(Palette.Gold))
            .ToObject("Bobber").With(new BobbingMovement { BobHeight = 0.015f });
        var rings = new SceneObject("Rings").With(Fx.Ripples(0.5f).Streaming(perSecond: 1.5f));
        return new SceneObject("FishingLure").Resized(2).Add(bobber, rings)
            .With(new CreateRopeTrail { RopeMaterial = Materials.Unlit, RopeWidth = 0.025f });
    }

    /// <summary>The name of a landed fish, held up over the fisher's head.</summary>
    [Template("Effects/FishingDramaticText")]
    private static SceneObject DramaticText() => new SceneObject("FishingDramaticText").Add(
        new SceneObject("Label").Placed(0, 2.4f, 0).Resized(0.35f)
            .With(new TextMesh { FontSize = 9, FontStyle = FontStyle.Bold, Color = Palette.Gold }, new RotateToFaceCamera()));

    /// <summary>Rings round a hooked fish, with big rings, spray and thrashing while it fights.</summary>
    [Template("Effects/FishWrestleEffect")]
    private static SceneObject WrestleEffect()
    {
        var (small, large, foam) = (Fx.Ripples(0.9f).Streaming(perSecond: 3), Fx.Ripples(2).Streaming(perSecond: 2), Fx.Droplets(8).Streaming(perSecond: 14));
        var thrash = Sfx.Source("fish_thrash");
        thrash.Loop = true;
        return new SceneObject("FishWrestleEffect")
            .Add(new SceneObject("Small").With(small), new SceneObject("Large").With(large), new SceneObject("Foam").With(foam))
            .With(thrash, new FishWrestleEffect { SmallRippleSystem = small, LargeRippleSystem = large, FoamSystem = foam });
    }

    /// <summary>A row of green floats: reel the fish in to here.</summary>
    [Template("Effects/FishingBoundaryWin")]
    private static SceneObject WinMarker() => Floats(Palette.Leaf, Palette.Lime).ToObject("FishingBoundaryWin");

    /// <summary>A row of red floats: past here the fish is gone.</summary>
    [Template("Effects/FishingBoundaryLose")]
    private static SceneObject LoseMarker() => Floats(Palette.Coral, Palette.Berry).ToObject("FishingBoundaryLose");

    /// <summary>Where a fish swims: the fish takes on its species' model when it starts.</summary>
    [Template(IslandObjects.Folder + "fish")]
    private static SceneObject FishPlace()
    {
        var bubbles = Fx.Bubbles(0);
        return new SceneObject("Fish").Add(new SceneObject("Bubbles").With(bubbles))
            .With(new FishObject { validInteractions = [], BubblesParticleSystem = bubbles });
    }

    [TemplateFamily]
    private static void Fish()
    {
        ReadOnlySpan<(string Name, Func<Model> Model)> kinds =
        [
            ("sprat", Fishes.Sprat), ("kelp_perch", Fishes.KelpPerch), ("snapper", Fishes.Snapper), ("puffer", Fishes.Puffer),
            ("moon_bream", Fishes.MoonBream), ("mackerel", Fishes.Mackerel), ("grouper", Fishes.Grouper), ("tuna", Fishes.Tuna),
            ("ribbon_eel", Fishes.Eel), ("goldfin", Fishes.Goldfin),
        ];
        foreach (var (name, model) in kinds)
            TemplateCatalog.Add(Species + name, () => Swimming(model()));
    }

    /// <summary>The fish's body sways from side to side as it swims, its back just out of the water.</summary>
    private static SceneObject Swimming(Model fish)
    {
        const float backAboveWater = 0.1f;
        var sway = new AnimationClip("Swim", 0.9f, WrapMode.Loop).Turn("Model", Vector3.Up, Keys.Wave(9)).Move("Model", Vector3.Up, Keys.Wave(0.012f, 2));
        return new SceneObject().Add(fish.ToObject("Model").Placed(0, backAboveWater, 0)).With(new AnimationPlayer { Clips = [sway], PlayOnEnable = true });
    }

    /// <summary>Five floats strung on a rope, across the way the fish pulls.</summary>
    private static Model Floats(Color cap, Color body)
    {
        var buoy = Shape.Ball(0.13f, 8).Centred().Scale(1, 0.8f, 1).Paint(body, cap) + Shape.Cylinder(0.03f, 0.12f, 5).Raised(0.08f).Paint(Palette.White);
        return Model.Repeat(5, i => buoy.At(-1.2f + 0.6f * i, 0, 0)) + Shape.Box(2.4f, 0.02f, 0.02f).Centred().Paint(Palette.Rope);
    }
}
