namespace Quillhaven.Kelpmoor.Engine.Interface.Layouts;

/// <summary>A component whose content decides how much room its rectangle wants.</summary>
public interface ILayoutElement
{
    LayoutSize GetLayoutSize(Axis axis);
}
