namespace Quillhaven.Kelpmoor.Platform;

/// <summary>Keeps a second game off a data folder. The system releases it however the process ends.</summary>
internal static class DataFolderLock
{
    private const string FileName = "running.lock";

    /// <exception cref="PlatformException">The folder cannot be written to, or is in use.</exception>
    public static IDisposable Acquire(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or ArgumentException)
        {
            throw new PlatformException($"The data folder \"{folder}\" cannot be written to.", exception);
        }

        try
        {
            return File.Open(Path.Combine(folder, FileName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new PlatformException($"Another game is already using the data folder \"{folder}\".", exception);
        }
    }
}
