namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>What a pixel that passes its tests does to the stencil value under it.</summary>
public enum StencilOperation
{
    Keep,
    Zero,
    Replace,
    Increment,
    Decrement,
}
