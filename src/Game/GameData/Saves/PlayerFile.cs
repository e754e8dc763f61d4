namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

/// <summary>Reads a record that only the player's disk holds. A damaged file is renamed, so that nothing overwrites it.</summary>
internal static class PlayerFile
{
    /// <summary>The record, or null when the file is missing or has just been set aside.</summary>
    public static T? Read<T>(string path, Predicate<T>? isWhole = null)
        where T : class
    {
        if (!File.Exists(path))
            return null;
        if (RecordFile.TryDecode<T>(File.ReadAllBytes(path)) is { } record && (isWhole is null || isWhole(record)))
            return record;

        Log.Warning($"{path} is damaged, and has been set aside as {SafeFile.SetAside(path)}");
        return null;
    }
}
