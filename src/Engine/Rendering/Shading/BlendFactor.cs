namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>What a colour is multiplied by in blending. The numbers are those that "_SrcBlend" and "_DstBlend" take.</summary>
public enum BlendFactor
{
    Zero = 0,
    One = 1,
    DestinationColor = 2,
    SourceColor = 3,
    OneMinusDestinationColor = 4,
    SourceAlpha = 5,
    OneMinusSourceColor = 6,
    DestinationAlpha = 7,
    OneMinusDestinationAlpha = 8,
    OneMinusSourceAlpha = 10,
}
