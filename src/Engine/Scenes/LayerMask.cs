/*
 * Keeps a set of layers in one int, layer n at bit n, so that combining and testing sets are
 * bitwise operations.
 */
namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>A set of the 32 layers.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask All => new(~0);
    public static LayerMask None => new(0);

    public static LayerMask Of(params ReadOnlySpan<int> layers)
    {
        var bits = 0;
        // Layers 1 and 3 give 2 | 8 = 10; a repeated layer changes nothing.
        foreach (var layer in layers)
            bits |= 1 << layer;
        return new(bits);
    }

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);
    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);
    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
