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

    /// <summary>
    /// Free space on the data folder's disk below which no list is kept. The runtime writes it as the process ends, after the
    /// save, into whatever room is left; on a nearly full disk the next launch could then not save at all.
    /// </summary>
    public const long SpareBytes = 64L << 20;

    /// <summary>Call once, as early in a launch as the data folder is known. The list is written when the process ends.</summary>
    /// <returns>False when the disk is too full to keep a list.</returns>
    public static bool Start(string dataFolder)
    {
        if (!IsRoomFor(dataFolder, FreeBytes(dataFolder)))
            return false;

        ProfileOptimization.SetProfileRoot(dataFolder);
        ProfileOptimization.StartProfile(FileName);
        return true;
    }

    /// <summary>What to log, once the log is open, when <see cref="Start"/> kept no list.</summary>
    public static string NotKept => $"The disk is nearly full, so no list of compiled code is kept in the data folder ({SpareBytes >> 20} MiB are kept free)";

    /// <summary>Whether a launch may keep the list. When it may not, the last launch's list is deleted to give its room back.</summary>
    /// <param name="freeBytes">The room on the folder's disk, or null if it cannot be told.</param>
    public static bool IsRoomFor(string dataFolder, long? freeBytes)
    {
        if (freeBytes is not < SpareBytes)
            return true;

        try
        {
            File.Delete(Path.Combine(dataFolder, FileName));
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The room it takes stays taken; the save reports its own failure if it comes to that.
        }

        return false;
    }

    private static long? FreeBytes(string folder)
    {
        try
        {
            return new DriveInfo(Path.GetFullPath(folder)).AvailableFreeSpace;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }
}
