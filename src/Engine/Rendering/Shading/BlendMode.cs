/*
 * Pairs a factor for the drawn colour with one for the colour already there; modes with the same
 * two factors compare equal.
 */
namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>How a drawn colour mixes with the colour already there.</summary>
public readonly record struct BlendMode(BlendFactor Source, BlendFactor Destination)
{
    public static readonly BlendMode Opaque = new(BlendFactor.One, BlendFactor.Zero);
    public static readonly BlendMode Alpha = new(BlendFactor.SourceAlpha, BlendFactor.OneMinusSourceAlpha);
    /// <summary>
    /// Source is One, so the drawn colour must already be multiplied by its alpha.
    /// </summary>
    public static readonly BlendMode Premultiplied = new(BlendFactor.One, BlendFactor.OneMinusSourceAlpha);
    public static readonly BlendMode Additive = new(BlendFactor.SourceAlpha, BlendFactor.One);
    public static readonly BlendMode Multiply = new(BlendFactor.DestinationColor, BlendFactor.Zero);
}
