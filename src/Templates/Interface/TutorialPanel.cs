/*
 * Builds a bottom strip with two equal steps, each a coloured stage with text beside it. Step
 * returns the three parts that the panel needs, and Build sorts them into parallel arrays. The
 * panel's canvas group blocks no hits, so the strip does not take taps from what lies beneath.
 */
namespace Quillhaven.Kelpmoor.Templates.Interface;

/// <summary>The strip along the bottom of the screen that teaches an activity in two steps.</summary>
internal static class TutorialPanel
{
    [Template("UGUI/GenericTutorialPanel")]
    public static SceneObject Build()
    {
        // Held in an array so that the queries below read the same two steps. Index 0 in the
        // texts, groups and stages therefore means the same step.
        var steps = new[] { Step(), Step() };
        var strip = Ui.Row(steps.Select(step => step.Group)).On(Art.Card, new Padding(12, 10, 12, 7)).Stretch(new Padding(8, 6, 8, 2));
        var section = Ui.Box(strip).Size(480, 94).At(TextAnchor.LowerCenter);
        return Ui.Sheet(section).With(new CanvasGroup { BlocksHits = false }, new GenericTutorialPanel
        {
            BottomSection = section.RectTransform,
            TutorialText = [.. steps.Select(step => step.Text)],
            TutorialGroups = [.. steps.Select(step => step.Group)],
            TutorialAnimationContainers = [.. steps.Select(step => step.Stage)],
        });
    }

    private static (QVCanvasGroupHelper Group, Text Text, RectTransform Stage) Step()
    {
        var stage = Ui.Block(Palette.Lagoon, radius: 12).Size(64).At(TextAnchor.MiddleLeft);
        // The left padding of 72 clears the 64-wide stage and leaves a gap of 8.
        var text = Ui.Text(Style.Strong with { Size = 14 }).Wrapped().Aligned(TextAnchor.MiddleLeft).Stretch(new Padding(72, 0, 0, 0));
        return (Ui.Box(stage, text).Grow().With(new CanvasGroup()).AddComponent(new QVCanvasGroupHelper()), text, stage.RectTransform);
    }
}
