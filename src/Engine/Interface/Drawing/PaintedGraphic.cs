using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// What one graphic handed the painter, in canvas space and in order, so that a graphic that has not changed is handed over again as
/// it was, without being painted.
/// </summary>
internal sealed class PaintedGraphic
{
    private readonly List<Vertex> _corners = [];
    private readonly List<Step> _steps = [];

    public void Clear()
    {
        _corners.Clear();
        _steps.Clear();
    }

    public void AddBegin(Material material) => _steps.Add(new Step(material, Texture: null, Corners: 0));

    public void AddShape(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        _steps.Add(new Step(Material: null, texture, corners.Length));
        _corners.AddRange(corners);
    }

    public void ReplayInto(CanvasPainter painter)
    {
        var corners = CollectionsMarshal.AsSpan(_corners);
        foreach (var step in CollectionsMarshal.AsSpan(_steps))
        {
            if (step.Material is { } material)
            {
                painter.BeginPlaced(material);
                continue;
            }

            painter.AddPlaced(step.Texture!, corners[..step.Corners]);
            corners = corners[step.Corners..];
        }
    }

    /// <summary>A new material, or a shape of so many corners.</summary>
    private readonly record struct Step(Material? Material, Texture? Texture, int Corners);
}
