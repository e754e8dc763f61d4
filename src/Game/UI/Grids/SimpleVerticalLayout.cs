namespace Quillhaven.Kelpmoor.Game.UI.Grids;

/// <summary>A layout group that leaves its children where they are.</summary>
public sealed class SimpleVerticalLayout : LayoutGroup
{
    protected override LayoutSize Measure(Axis axis) => default;

    protected override void Arrange(Axis axis)
    {
    }
}
