/*
 * Keeps a set of keywords as bits, numbered by one list that all sets share, so sets combine and
 * compare as integers.
 */
namespace Quillhaven.Kelpmoor.Engine.Rendering.Shading;

/// <summary>Shader keywords, each of which is defined as a macro when a shader is compiled for the set.</summary>
public readonly record struct KeywordSet(ulong Bits)
{
    private const int Capacity = 64;

    /// <summary>
    /// A keyword's index is its bit, so the order must hold: the third added is 1UL &lt;&lt; 2, or
    /// 4.
    /// </summary>
    private static readonly List<string> Known = [];

    public IEnumerable<string> Names => Known.Where(Contains);

    public static KeywordSet operator |(KeywordSet a, KeywordSet b) => new(a.Bits | b.Bits);

    public bool Contains(string keyword) => (Bits & Bit(keyword)) != 0;

    public KeywordSet With(string keyword) => new(Bits | Bit(keyword));

    public KeywordSet Without(string keyword) => new(Bits & ~Bit(keyword));

    public KeywordSet Without(KeywordSet other) => new(Bits & ~other.Bits);

    /// <summary>
    /// Even Contains and Without register an unknown keyword here, taking one of the 64 places.
    /// </summary>
    private static ulong Bit(string keyword)
    {
        if (Known.IndexOf(keyword) is >= 0 and var index)
            return 1UL << index;
        if (Known.Count == Capacity)
            throw new InvalidOperationException($"No room for the keyword {keyword}: there are {Capacity} already.");
        Known.Add(keyword);
        return 1UL << (Known.Count - 1);
    }
}
