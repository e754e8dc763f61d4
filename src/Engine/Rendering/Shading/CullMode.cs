namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>Which side of a triangle is left undrawn.</summary>
public enum CullMode
{
    Back,
    Front,
    Off,
}
