namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>Overrides what its rectangle asks of a layout; a null leaves that figure to the content.</summary>
public sealed class LayoutElement : UIBehaviour
{
    /// <summary>The parent's layout leaves the rectangle where its anchors put it.</summary>
    public bool IgnoreLayout { get; set => Drawn.Set(this, ref field, value); }

    public float? MinWidth { get; set => Drawn.Set(this, ref field, value); }

    public float? MinHeight { get; set => Drawn.Set(this, ref field, value); }

    public float? PreferredWidth { get; set => Drawn.Set(this, ref field, value); }

    public float? PreferredHeight { get; set => Drawn.Set(this, ref field, value); }

    public float? FlexibleWidth { get; set => Drawn.Set(this, ref field, value); }

    public float? FlexibleHeight { get; set => Drawn.Set(this, ref field, value); }

    /// <summary>The most width that it asks for, however long its content; a wrapped text then takes more lines.</summary>
    public float? MaxWidth { get; set => Drawn.Set(this, ref field, value); }

    internal LayoutSize Override(LayoutSize content, Axis axis)
    {
        var (min, preferred, flexible) = axis == Axis.Horizontal
            ? (MinWidth, PreferredWidth, FlexibleWidth)
            : (MinHeight, PreferredHeight, FlexibleHeight);
        var natural = preferred ?? content.Preferred;
        if (axis == Axis.Horizontal && MaxWidth is { } most)
            natural = MathF.Min(natural, most);
        var wanted = MathF.Max(natural, min ?? 0);
        return new LayoutSize(min ?? MathF.Min(content.Min, wanted), wanted, flexible ?? content.Flexible);
    }
}
