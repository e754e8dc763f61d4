/*
 * Builds the templates for steering a sailing game's view and for showing progress on a target.
 * Turn makes a button and its marker as separate scene objects, and TurnControls lays all six on
 * one safe area, hands the markers to a SailingTurnControls and only then connects the clicks,
 * since the handlers belong to that instance. HitProgress stands alone and wraps one bar for its
 * component.
 */
namespace Quillhaven.Kelpmoor.Templates.Sea;

/// <summary>The buttons that turn a sailing game's camera, and the bar over a target that takes several hits.</summary>
internal static class VoyageControls
{
    private const float ButtonSize = 56, MarkerSize = 30, Margin = 12;

    [Template("UGUI/SailingTurnControls")]
    private static SceneObject TurnControls()
    {
        // The third vector is added to the button's own offset to place the marker: on the left 12
        // + 60 gives 72, on the right -12 - 60 gives -72, and below the pair comes to (60, 20).
        var (left, leftMarker) = Turn("Look left", Icon.ArrowLeft, TextAnchor.MiddleLeft, new(Margin, 0), new(ButtonSize + 4, 0), new(-140, 0));
        var (right, rightMarker) = Turn("Look right", Icon.ArrowRight, TextAnchor.MiddleRight, new(-Margin, 0), new(-ButtonSize - 4, 0), new(140, 0));
        var (behind, behindMarker) = Turn("Look behind", Icon.ArrowDown, TextAnchor.LowerCenter, new(0, Margin), new(ButtonSize + 4, 8), new(0, -140));
        var safeArea = Ui.Sheet(left, right, behind, leftMarker, rightMarker, behindMarker);
        var controls = new SailingTurnControls
        {
            m_SafeArea = safeArea.RectTransform,
            LeftTargetMarker = leftMarker.RequireComponent<SailingTurnTargetMarker>(),
            RightTargetMarker = rightMarker.RequireComponent<SailingTurnTargetMarker>(),
            BehindTargetMarker = behindMarker.RequireComponent<SailingTurnTargetMarker>(),
        };
        left.OnClick(controls.ButtonPressed_Left);
        right.OnClick(controls.ButtonPressed_Right);
        behind.OnClick(controls.ButtonPressed_Behind);
        return Ui.Sheet(safeArea).With(controls).Named("Turn controls");
    }

    [Template("UGUI/SailingTargetObjectHitProgressUI")]
    private static SceneObject HitProgress()
    {
        // At 36 above the centre of a box only 20 high, the bar is drawn clear above the box.
        var bar = Ui.Bar(70, Palette.Coral, labelled: false).Height(12);
        return Ui.Box(bar.At(TextAnchor.MiddleCenter, 0, 36)).Size(80, 20).With(new SailingTargetObjectHitProgressUI { ScrollBar = bar });
    }

    /// <summary>A round button at a side of the screen, with its marker beside it, which hides off that side.</summary>
    private static (QVGeneralButton Button, SceneObject Marker) Turn(string name, Icon icon, TextAnchor side, Vector2 at, Vector2 beside, Vector2 hideOffset)
    {
        var button = Ui.RoundButton(Style.Primary, icon, ButtonSize).At(side, at.X, at.Y).Named(name);
        var fill = Ui.Image(Art.Circle).Tinted(Palette.Coral).Stretch(4);
        // Lets the coral disc be drawn as a partial sweep over the cream one, whose edge stays
        // visible as a rim because only the coral is inset.
        fill.Fill = ImageFill.Clockwise;
        var marker = Ui.Box(Ui.Image(Art.Circle).Tinted(Palette.Cream).Stretch(), fill, Ui.Image(Icon.Exclamation).Stretch(7))
            .Size(MarkerSize).At(side, at.X + beside.X, at.Y + beside.Y);
        marker.AddComponent(new SailingTurnTargetMarker { FillImage = fill, HideOffset = hideOffset });
        return (button, marker);
    }
}
