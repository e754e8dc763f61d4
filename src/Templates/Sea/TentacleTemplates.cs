using static Quillhaven.Kelpmoor.Templates.Models.Seascape.Tentacles;

namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The tentacles of the tentacle attack, their cups and what the cups do, and the ink that a cup splashes over the screen.</summary>
internal static class TentacleTemplates
{
    /// <summary>Where each blot of a group lands, as a share of the screen from its middle, and how big it is, in canvas units.</summary>
    private static readonly (float X, float Y, float Size)[][] Blots =
    [
        [(-0.3f, 0.2f, 260), (-0.12f, -0.2f, 170), (-0.38f, -0.3f, 120)],
        [(0.3f, 0.25f, 240), (0.14f, -0.15f, 190), (0.38f, -0.32f, 110)],
        [(0.02f, 0.34f, 200), (-0.2f, -0.02f, 150), (0.22f, 0.05f, 230)],
    ];

    [TemplateFamily]
    private static void Register()
    {
        for (var index = 0; index < Segments.Length; index++)
        {
            var segment = index;
            TemplateCatalog.Add($"SailingObjects/targets/tentacles/Tentacle_{segment + 1}", () => Joint(segment));
        }

        TemplateCatalog.Add("SailingObjects/targets/tentacles/SuctionCup_Open", () => OpenCup().ToObject("Open cup"));
        TemplateCatalog.Add("SailingObjects/targets/tentacles/SuctionCup_Closed", () => ClosedCup().ToObject("Closed cup"));
    }

    /// <summary>A segment with its cups, and the point at its top where the next one hangs.</summary>
    private static SceneObject Joint(int index)
    {
        var (length, foot, top) = Segments[index];
        var end = new SceneObject("Child root").Placed(0, length, 0);
        var cups = CupHeights[index].Select((height, i) => Cup(height, float.Lerp(foot, top, height / length) * 0.86f, i)).ToArray();
        var joint = Segment(index).ToObject($"Tentacle {index + 1}").Add(end);
        joint.Add([.. cups.Select(cup => cup.SceneObject)]);
        return joint.With(new TentacleJoint { ChildRoot = end, Suckers = cups });
    }

    private static TentacleSucker Cup(float height, float surface, int index)
    {
        var model = new SceneObject("Model root");
        var aim = new SceneObject("Aim").Placed(0, 0, 0.1f);
        var cup = new SceneObject($"Cup {index + 1}").Placed(0.04f * (index % 2 == 0 ? 1 : -1), height, surface).Add(model, aim);
        return cup.AddComponent(new TentacleSucker { ModelRoot = model, ShootTarget = aim });
    }

    /// <summary>Waits for the cup's warning: a tentacle that rises is switched on, and every cup would sparkle.</summary>
    [Template("Effects/TentacleAboutToFire_FX")]
    private static SceneObject AboutToFire() =>
        Fx.Effect(Fx.Sparkles().Streaming(perSecond: 10).Tinted(Palette.Coral, Palette.Gold).Waiting(), Fx.Bubbles(8).Waiting()).Resized(0.35f);

    [Template("Effects/TentacleHitResult")]
    private static SceneObject HitResult() =>
        Fx.Effect(Fx.Poof(8).Waiting(), Fx.Chips(Palette.Plum, Palette.Lavender, Palette.Blossom).Waiting(), Fx.Stars().Waiting()).Resized(0.5f);

    [Template("UGUI/Ink_Splat_Controller")]
    private static SceneObject InkSplats()
    {
        var groups = Blots.Select(Group).ToArray();
        return Ui.Sheet([.. groups.Select(group => group.Box)]).Named("Ink").With(new InkSplatController { SplatGroups = [.. groups.Select(group => group.Splats)] });
    }

    private static (SceneObject Box, InkSplatGroup Splats) Group((float X, float Y, float Size)[] blots, int group)
    {
        var images = blots.Select((blot, i) => Ui.Image($"UGUI/Sailing/ink_splat_{(group + i) % 3 + 1}").Size(blot.Size)
            .At(TextAnchor.MiddleCenter, blot.X * 853, blot.Y * 480)).ToArray();
        var box = Ui.Box([.. images]).Stretch();
        return (box, box.AddComponent(new InkSplatGroup { SplatImages = images }));
    }
}
