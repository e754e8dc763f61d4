using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Templates.Islands;

/// <summary>What the cabin of the prologue holds besides ordinary furniture.</summary>
internal static class PrologueTemplates
{
    [Template(IslandObjects.Folder + "prologue_start")]
    private static SceneObject Start() => new SceneObject().With(new TutorialStartPosition());

    /// <summary>Set back from its origin, so that the guide lands in front of it when he wakes.</summary>
    [Template(IslandObjects.Folder + "boat_furniture/armchair")]
    private static SceneObject GuidesArmchair() => Furniture.Armchair().Scale(1.35f, 1.2f, 1.1f).At(0, 0, 0.62f).Turn(180).ToObject();

    [Template("Effects/SleepParticlesSnore")]
    private static SceneObject Snores()
    {
        // Unlit, as the cabin is dark enough to turn ordinary particles black.
        var snores = Fx.Snooze();
        snores.Material = snores.Material?.Copy();
        snores.Material?.Shader = Shader.Find("Unlit");
        return new SceneObject().Add(new SceneObject("Snores").Placed(-0.55f, 0.6f, -0.6f).Resized(0.6f).With(snores, Sfx.Ambient("snore")));
    }

    [Template(IslandObjects.Folder + "slideshow")]
    private static SceneObject Slideshow()
    {
        var screen = new SceneObject("Screen").Placed(0, Theatre.ScreenCentre, 0);
        var show = new TutorialSlideshowObject
        {
            SourceMaterial = Materials.Unlit,
            TargetQuad = screen,
            SizeQuadWidth = Theatre.HalfWidth,
            SizeQuadHeight = Theatre.HalfHeight,
            LeftCurtain = Curtain(side: -1),
            RightCurtain = Curtain(side: 1),
            Handle = Theatre.Crank().ToObject("Handle").Placed(Theatre.HalfWidth + 0.14f, Theatre.ScreenCentre, 0.05f),
        };
        return Theatre.Cabinet().Tappable(show, InteractionType.Talk).Add(screen, show.LeftCurtain, show.RightCurtain, show.Handle);
    }

    private static SceneObject Curtain(int side) =>
        Theatre.Curtain().Scale(-side, 1, 1).ToObject("Curtain").Placed(side * Theatre.HalfWidth, Theatre.ScreenCentre, -0.05f);
}
