namespace Quillhaven.Kelpmoor.Game.Foundation.Texts;

/// <summary>The buffers that texts are put together in, one set for each thread that shows texts.</summary>
internal static class TextBuffers
{
    [ThreadStatic]
    private static TextBuffer? _composed, _wrapped, _scratch;

    public static TextBuffer Composed => _composed ??= new TextBuffer();

    public static TextBuffer Wrapped => _wrapped ??= new TextBuffer();

    /// <summary>For a piece that is made into a string at once.</summary>
    public static TextBuffer Scratch => (_scratch ??= new TextBuffer()).Cleared();
}
