using System.Text.RegularExpressions;
using GL = Silk.NET.OpenGL.GL;
using Stopwatch = System.Diagnostics.Stopwatch;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>
/// Compiles shaders when first drawn. Keyword sets that differ only in words a shader never mentions share a program, and so do those
/// that differ only in words it takes as always there with others: a line <c>#pragma always(WORD ...: OTHER ...)</c> in its source says
/// that wherever every WORD is, each OTHER is too, so that a look given by one of them is a value of the program rather than a program
/// of its own, and a word that those WORDs leave meaningless makes no program of its own.
/// </summary>
internal sealed partial class GlPrograms(GL gl)
{
    private readonly Dictionary<(Shader, KeywordSet), GlProgram?> _programs = [];

    /// <summary>Each shader's source, read once, and which of the keywords it has been asked with it mentions.</summary>
    private readonly Dictionary<Shader, Mentions> _mentions = [];

    /// <summary>The last asked for, which the next draw most often asks for again.</summary>
    private (Shader? Shader, KeywordSet Keywords, GlProgram? Program) _last;

    /// <summary>
    /// Links on another context of the share group, as a helper that readies programs does where the driver compiles them anew: what
    /// the compiler leaves of its work then lies in that thread's heap, which gives it back as the helper stops, rather than among what
    /// this thread keeps. Null to link on this context.
    /// </summary>
    public Func<Func<GL, uint>, uint?>? Linker { get; set; }

    /// <summary>How many programs have been linked here; each is left in use on the context as it is linked.</summary>
    public int Links { get; private set; }

    /// <summary>Null for a shader that is missing or doesn't compile, which is logged once.</summary>
    public GlProgram? Get(Shader shader, KeywordSet keywords)
    {
        if (_last.Shader == shader && _last.Keywords == keywords)
            return _last.Program;
        if (!_programs.TryGetValue((shader, keywords), out var program))
            _programs[(shader, keywords)] = program = Compile(shader, keywords);
        _last = (shader, keywords, program);
        return program;
    }

    private GlProgram? Compile(Shader shader, KeywordSet keywords)
    {
        try
        {
            var mentions = MentionsOf(shader, keywords);
            var mentioned = new KeywordSet(keywords.Bits & mentions.Mentioned.Bits);
            foreach (var (words, others) in mentions.Always)
            {
                if ((mentioned.Bits & words.Bits) == words.Bits)
                    mentioned |= others;
            }

            return mentioned == keywords ? Link(shader, keywords, mentions.Source) : Get(shader, mentioned);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The shader {shader.Name} can't be used: {error.Message}");
            return null;
        }
    }

    private GlProgram Link(Shader shader, KeywordSet keywords, string source)
    {
        var linker = Linker;
        var start = Milliseconds(linker);
        var program = new GlProgram(gl, source, [.. keywords.Names], linker);
        Links++;
        if (FirstDraws.IsWatched)
            FirstDraws.Tell(new(shader.Name, keywords, "", IsLink: true, Graphics.ViewsCovered, Milliseconds(linker) - start));
        return program;
    }

    /// <summary>This thread's processor time where it links, and the wall clock where another context links while this one waits.</summary>
    private static double Milliseconds(object? linker) =>
        linker is null ? ThreadClock.Milliseconds() : Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Which of the keywords the shader mentions, its source searched only for those it was never asked with. Play meets a new set
    /// of words for a program it has, as a draw moves out of the shadows' reach: finding that program then reads no source again.
    /// </summary>
    private Mentions MentionsOf(Shader shader, KeywordSet keywords)
    {
        if (!_mentions.TryGetValue(shader, out var mentions))
        {
            var source = ShaderSource.Load(shader.Name);
            mentions = new Mentions(source, AlwaysIn(source), default, default);
        }

        var fresh = keywords.Without(mentions.Checked);
        if (fresh.Bits == 0)
            return mentions;

        var mentioned = fresh.Names.Where(mentions.Source.Contains).Aggregate(mentions.Mentioned, (set, word) => set.With(word));
        _mentions[shader] = mentions = mentions with { Mentioned = mentioned, Checked = mentions.Checked | keywords };
        return mentions;
    }

    /// <summary>The words that the source's <c>#pragma always</c> lines take as always there with others.</summary>
    private static (KeywordSet Words, KeywordSet Others)[] AlwaysIn(string source) =>
        [.. Always().Matches(source).Select(line => (SetOf(line.Groups[1].Value), SetOf(line.Groups[2].Value)))];

    private static KeywordSet SetOf(string words) =>
        words.Split(' ', StringSplitOptions.RemoveEmptyEntries).Aggregate(default(KeywordSet), (set, word) => set.With(word));

    [GeneratedRegex(@"^#pragma always\(([\w ]+):([\w ]+)\)", RegexOptions.Multiline)]
    private static partial Regex Always();

    /// <param name="Always">What the source takes as always there with other words: see <see cref="AlwaysIn"/>.</param>
    /// <param name="Mentioned">The keywords of <paramref name="Checked"/> that the source mentions.</param>
    private readonly record struct Mentions(string Source, (KeywordSet Words, KeywordSet Others)[] Always, KeywordSet Mentioned, KeywordSet Checked);
}
