namespace Quillhaven.Kelpmoor.Engine.Interface;

/// <summary>An invisible rectangle that stops the pointer.</summary>
public sealed class HitArea : Graphic
{
    protected override void Paint(CanvasPainter painter, Color color)
    {
    }
}
