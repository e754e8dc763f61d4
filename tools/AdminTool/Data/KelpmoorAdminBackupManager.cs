using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Data;

/// <summary>A dated copy of every save that the tool fetches or sends, under a folder for each user.</summary>
public static class KelpmoorAdminBackupManager
{
    /// <summary>The backup root: a setting of the tool.</summary>
    public static string k_BackupFolder { get; set; } = DefaultFolder;

    private static string DefaultFolder => Path.Combine(Environment.GetEnvironmentVariable("HOME") ?? ".", "KelpmoorAdminBackups");

    public static void BackupData(long userId, GameSaveData save) => BackupData(userId, new ProtoSerializer().ToBytes(save));

    /// <summary>Two backups of one user within a second share a name, and the later replaces the earlier.</summary>
    public static string BackupData(long userId, byte[] bytes)
    {
        var folder = string.Format(CultureInfo.InvariantCulture, "{0}/{1}/", k_BackupFolder, userId);
        Directory.CreateDirectory(folder);
        var now = DateTime.Now;
        var name = string.Format(CultureInfo.InvariantCulture, "{0}_{1}_{2:00}_{3:00}_{4:00}_{5:00}_{6:00}.bytes",
            userId, now.Year, now.Month, now.Day, now.Hour, now.Minute, now.Second);
        var path = folder + name;
        using (var file = new FileStream(path, FileMode.Create, FileAccess.Write))
        {
            file.Write(bytes);
            file.Flush(flushToDisk: true);
        }

        Debug.Log("Backup complete to '" + path + "'");
        return path;
    }
}
