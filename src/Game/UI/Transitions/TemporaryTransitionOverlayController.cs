/*
 * Supplies the shared transition base with its scale limits and a ratio based on the canvas width,
 * and calls ShowAll as soon as it is created.
 */
namespace Quillhaven.Kelpmoor.Game.UI.Transitions;

/// <summary>A transition that a fight makes for itself.</summary>
public sealed class TemporaryTransitionOverlayController : BaseTransitionOverlay
{
    protected override float MinScale => 0.114f;

    protected override float MaxScale => 43.45071f;

    protected override float ScaleRatio => RootUGUICanvas.Instance.CanvasWidth / ReferenceSize;

    protected override void OnCreated() => ShowAll();
}
