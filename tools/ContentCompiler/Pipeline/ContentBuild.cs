using System.Collections.Concurrent;

namespace Quillhaven.Kelpmoor.ContentCompiler.Pipeline;

/// <summary>One run of the compiler: what the steps read from and write to.</summary>
public sealed class ContentBuild
{
    private readonly string sourceFolder;
    private readonly OutputFolder output;
    private readonly ConcurrentQueue<ContentException> errors = [];
    private readonly List<Action> slowWork = [];

    public ContentBuild(string sourceFolder, string outputFolder)
    {
        this.sourceFolder = Path.GetFullPath(sourceFolder);
        output = new OutputFolder(outputFolder);
        Binder = new RecordBinder(Names);
    }

    /// <summary>The id of every name, once the definitions step has run.</summary>
    public NameTable Names { get; } = new();

    public RecordBinder Binder { get; }

    /// <summary>Runs the steps until one fails, since later ones build on it, and returns the mistakes found.</summary>
    public IReadOnlyList<ContentException> Run(params IEnumerable<IContentStep> steps)
    {
        foreach (var step in steps.TakeWhile(_ => errors.IsEmpty))
            Attempt(() => step.Run(this));

        Parallel.ForEach(slowWork, Attempt);
        if (errors.IsEmpty)
            output.RemoveLeftovers();
        output.SaveHashes();
        return [.. errors];
    }

    /// <summary>Notes a mistake in one piece of work and carries on, so that one build reports several.</summary>
    public void Attempt(Action work)
    {
        try
        {
            work();
        }
        catch (ContentException error)
        {
            errors.Enqueue(error);
        }
    }

    /// <summary>The matching files in and under a folder of the content: the shallowest first, then by name.</summary>
    public IReadOnlyList<SourceFile> Sources(string folder, string pattern)
    {
        var root = Path.Combine(sourceFolder, folder);
        if (!Directory.Exists(root))
            return [];

        return
        [
            .. Directory.EnumerateFiles(root, pattern, new EnumerationOptions { RecurseSubdirectories = true })
                .Select(path => new SourceFile(path, Path.GetRelativePath(root, path).Replace('\\', '/')))
                .OrderBy(file => file.RelativePath.Count('/'))
                .ThenBy(file => file.RelativePath, StringComparer.Ordinal),
        ];
    }

    /// <summary>A file at the top of the content, if it is there.</summary>
    public SourceFile? Source(string name) => Path.Combine(sourceFolder, name) is var path && File.Exists(path) ? new(path, name) : null;

    /// <summary>Writes an output that is cheap to make. The game loads it by its path without the extension.</summary>
    public void Emit(string path, byte[] bytes, SourceLocation source = default)
    {
        output.Claim(path, source);
        output.Write(path, bytes);
    }

    /// <summary>
    /// Writes an output that is slow to make, unless <paramref name="inputs"/> (everything that it depends on, as text) is the same as
    /// last time. Such outputs are made in parallel after the last step.
    /// </summary>
    public void Emit(string path, string inputs, Func<byte[]> make, SourceLocation source = default)
    {
        output.Claim(path, source);
        if (!output.IsCurrent(path, inputs))
            slowWork.Add(() => output.Write(path, make(), inputs));
    }

    public void EmitRecord(string resourcePath, object record, SourceLocation source = default) =>
        Emit(resourcePath + ".bytes", new ProtoSerializer().ToBytes(record), source);

    /// <summary>Whether some step makes a resource, cheap or slow, whether or not it has been written yet.</summary>
    public bool Makes(string resourcePath) => output.IsClaimed(resourcePath);

    /// <summary>The cheap output that an earlier step wrote for a resource, if any did.</summary>
    public byte[]? Emitted(string resourcePath) => output.Read(resourcePath);
}
