namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>A development aid: shows its canvas at double size.</summary>
public sealed class TestScaleCanvas : Component
{
    protected override void OnCreated() => RequireComponent<Canvas>().ScaleFactor = 2;
}
