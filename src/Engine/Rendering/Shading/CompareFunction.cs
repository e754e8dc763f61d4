namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>A depth or stencil test. The numbers are those that "_StencilComp" takes.</summary>
public enum CompareFunction
{
    Disabled = 0,
    Never = 1,
    Less = 2,
    Equal = 3,
    LessOrEqual = 4,
    Greater = 5,
    NotEqual = 6,
    GreaterOrEqual = 7,
    Always = 8,
}
