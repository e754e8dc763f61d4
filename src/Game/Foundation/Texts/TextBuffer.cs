/*
 * Keeps a growing character array of which only the first Length characters count. Each Append
 * asks Room for free space, writes there, then advances Length and returns the buffer for
 * chaining.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

/// <summary>Characters written one after another into room that is kept, so that a text built again allocates nothing.</summary>
public sealed class TextBuffer
{
    private char[] _characters = new char[64];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the array, not a copy: later writes after a Clear show through it, so use it
    /// before the buffer changes.
    /// </summary>
    public ReadOnlySpan<char> Written => _characters.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public TextBuffer Cleared()
    {
        Clear();
        return this;
    }

    public override string ToString() => new(Written);

    public TextBuffer Append(char character)
    {
        Room(1)[0] = character;
        Length++;
        return this;
    }

    public TextBuffer Append(ReadOnlySpan<char> text)
    {
        text.CopyTo(Room(text.Length));
        Length += text.Length;
        return this;
    }

    /// <summary>Writes a formattable value, in the invariant culture.</summary>
    public TextBuffer Append<T>(T value, ReadOnlySpan<char> format = default) where T : ISpanFormattable
    {
        int written;
        // TryFormat returns false when the space is too small, so the array doubles until the
        // value fits.
        while (!value.TryFormat(Room(16), out written, format, CultureInfo.InvariantCulture))
            Array.Resize(ref _characters, _characters.Length * 2);
        Length += written;
        return this;
    }

    private Span<char> Room(int wanted)
    {
        // Doubling alone may not be enough: with 60 of 64 characters used and 200 wanted, the
        // array grows to 260.
        if (Length + wanted > _characters.Length)
            Array.Resize(ref _characters, Math.Max(_characters.Length * 2, Length + wanted));
        return _characters.AsSpan(Length);
    }
}
