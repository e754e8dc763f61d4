using System.Runtime;

namespace Quillhaven.Kelpmoor.Engine.Hosting;

/// <summary>
/// Generic code over the game's own types cannot be compiled ahead of time, so the runtime compiles it when first called: most of
/// it while the first island is built, which the player waits for. A launch keeps the list of what it compiled in the data folder,
/// and the next launch compiles the same on a spare core from its start, long before the island is wanted.
/// </summary>
public static class CompileProfile
{
    public const string FileName = "compiled-methods.profile";

    /// <summary>Call once, as early in a launch as the data folder is known. The list is written when the process ends.</summary>
    public static void Start(string dataFolder)
    {
        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
    }
}
