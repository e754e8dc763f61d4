namespace Quillhaven.Kelpmoor.DevTool.Benchmarks;

/// <summary>Where the graphics driver keeps the shaders that it has compiled, between launches.</summary>
internal static class ShaderCache
{
    public const string Variable = "MESA_SHADER_CACHE_DIR";

    /// <summary>
    /// How many entries the driver has written to the cache that this process was given, which grows by one for each program or
    /// state that it compiles; null where it was given none, or the driver keeps its cache elsewhere.
    /// </summary>
    public static int? Entries() => Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } folder && Directory.Exists(folder)
        ? Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories).Count()
        : null;

    /// <summary>Runs <paramref name="work"/> with an empty cache of its own for the processes that it starts, then deletes it.</summary>
    public static T WithAnEmptyOne<T>(Func<T> work)
    {
        var (folder, before) = (Directory.CreateTempSubdirectory("kelpmoor-shaders-"), Environment.GetEnvironmentVariable(Variable));
        Environment.SetEnvironmentVariable(Variable, folder.FullName);
        try
        {
            return work();
        }
        finally
        {
            Environment.SetEnvironmentVariable(Variable, before);
            folder.Delete(recursive: true);
        }
    }
}
