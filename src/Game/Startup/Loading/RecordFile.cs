namespace Quillhaven.Kelpmoor.Game.Startup.Loading;

/// <summary>Files that hold one record.</summary>
public static class RecordFile
{
    private static readonly ProtoSerializer Serializer = new();

    /// <summary>For bytes that were shipped or have passed a hash check: if they are not the record, that is a fault.</summary>
    public static T Decode<T>(byte[] bytes) => Serializer.Deserialize<T>(bytes);

    /// <summary>For bytes that nothing vouches for: null when they are not the record.</summary>
    public static T? TryDecode<T>(byte[] bytes)
        where T : class
    {
        try
        {
            return Decode<T>(bytes);
        }
        catch (RecordFormatException error)
        {
            Debug.LogWarning(error.Message);
            return null;
        }
    }

    public static void Write(string path, object record) => SafeFile.Write(path, Serializer.ToBytes(record));
}
