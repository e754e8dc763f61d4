namespace Quillhaven.Kelpmoor.Engine.Rendering;

/// <summary>What a camera wipes before it draws.</summary>
public enum CameraClear
{
    /// <summary>Colour, depth and stencil.</summary>
    Everything,

    /// <summary>Depth and stencil, so that it draws over what earlier cameras left.</summary>
    Depth,

    Nothing,
}
