using GL = Silk.NET.OpenGL.GL;

namespace Quillhaven.Kelpmoor.Platform.Drawing;

/// <summary>Compiles shaders when first drawn. Keyword sets that differ only in words a shader never mentions share a program.</summary>
internal sealed class GlPrograms(GL gl)
{
    private readonly Dictionary<(Shader, KeywordSet), GlProgram?> _programs = [];

    /// <summary>Null for a shader that is missing or doesn't compile, which is logged once.</summary>
    public GlProgram? Get(Shader shader, KeywordSet keywords)
    {
        if (!_programs.TryGetValue((shader, keywords), out var program))
            _programs[(shader, keywords)] = program = Compile(shader, keywords);
        return program;
    }

    private GlProgram? Compile(Shader shader, KeywordSet keywords)
    {
        try
        {
            var source = ShaderSource.Load(shader.Name);
            var mentioned = keywords.Names.Where(source.Contains).Aggregate(default(KeywordSet), (set, word) => set.With(word));
            return mentioned == keywords ? Link(shader, keywords, source) : Get(shader, mentioned);
        }
        catch (InvalidDataException error)
        {
            Log.Error($"The shader {shader.Name} can't be used: {error.Message}");
            return null;
        }
    }

    private GlProgram Link(Shader shader, KeywordSet keywords, string source)
    {
        var start = ThreadClock.Milliseconds();
        var program = new GlProgram(gl, source, [.. keywords.Names]);
        if (FirstDraws.IsWatched)
            FirstDraws.Tell(new(shader.Name, keywords, "", IsLink: true, Graphics.ViewsCovered, ThreadClock.Milliseconds() - start));
        return program;
    }
}
