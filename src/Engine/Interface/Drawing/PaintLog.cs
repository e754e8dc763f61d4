using System.Runtime.InteropServices;

namespace Quillhaven.Kelpmoor.Engine.Interface.Drawing;

/// <summary>
/// What a canvas handed its painter, in canvas space and in order, so that a part of the canvas that has not changed is handed over
/// again as it was, without being walked or painted.
/// </summary>
internal sealed class PaintLog
{
    private readonly List<Vertex> _corners = new(CanvasPicture.VerticesKept);
    private readonly List<Step> _steps = new(CanvasPicture.VerticesKept / 4);

    /// <summary>Where the next step will go.</summary>
    public (int Steps, int Corners) End => (_steps.Count, _corners.Count);

    public void Clear()
    {
        _corners.Clear();
        _steps.Clear();
    }

    public Part Since((int Steps, int Corners) start) =>
        new(start.Steps, _steps.Count - start.Steps, start.Corners, _corners.Count - start.Corners);

    public void AddBegin(Material material) => _steps.Add(new Step(material, Texture: null, Corners: 0));

    /// <summary>Every corner handed over, in order: the painter lays its shapes here, and its draws keep runs of it.</summary>
    public List<Vertex> Corners => _corners;

    public void AddShape(Texture texture, ReadOnlySpan<Vertex> corners)
    {
        _steps.Add(new Step(Material: null, texture, corners.Length));
        _corners.AddRange(corners);
    }

    public void ReplayInto(CanvasPainter painter, Part part)
    {
        var corners = CollectionsMarshal.AsSpan(_corners).Slice(part.FirstCorner, part.CornerCount);
        foreach (var step in CollectionsMarshal.AsSpan(_steps).Slice(part.FirstStep, part.StepCount))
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

    /// <summary>The steps that one rectangle and those below it made.</summary>
    public readonly record struct Part(int FirstStep, int StepCount, int FirstCorner, int CornerCount);

    /// <summary>A new material, or a shape of so many corners.</summary>
    private readonly record struct Step(Material? Material, Texture? Texture, int Corners);
}
