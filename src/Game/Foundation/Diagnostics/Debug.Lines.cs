using System.Globalization;
using System.Runtime.CompilerServices;
using EngineLog = Quillhaven.Kelpmoor.Engine.Hosting.Log;

namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

public static partial class Debug
{
    /// <summary>
    /// A line built in place only when it will reach the log: outside a verbose run, <c>Debug.Log($"...")</c> then costs nothing, not
    /// even the text, in code that runs in play.
    /// </summary>
    public static void Log([InterpolatedStringHandlerArgument] ref Line message, SceneObject? ping = null)
    {
        if (isDebugBuild)
            EngineLog.Info(Describe(message.ToStringAndClear(), ping));
    }

    /// <summary>Gathers the parts of a diagnostic line, or skips them all when no line is written.</summary>
    [InterpolatedStringHandler]
    public ref struct Line
    {
        private DefaultInterpolatedStringHandler _text;

        public Line(int literalLength, int formattedCount, out bool isWritten)
        {
            isWritten = isDebugBuild;
            _text = isWritten ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
        }

        public void AppendLiteral(string text) => _text.AppendLiteral(text);

        public void AppendFormatted<T>(T value) => _text.AppendFormatted(value);

        public void AppendFormatted<T>(T value, string? format) => _text.AppendFormatted(value, format);

        public void AppendFormatted<T>(T value, int alignment, string? format = null) => _text.AppendFormatted(value, alignment, format);

        public void AppendFormatted(ReadOnlySpan<char> value) => _text.AppendFormatted(value);

        public void AppendFormatted(string? value) => _text.AppendFormatted(value);

        public string ToStringAndClear() => _text.ToStringAndClear();
    }
}
