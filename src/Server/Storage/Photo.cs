namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>A photo slot, and once uploaded, its picture.</summary>
public sealed class Photo
{
    public long Id { get; set; }

    public long OwnerId { get; set; }

    public byte[]? Image { get; set; }

    /// <summary>"jpeg" or "png".</summary>
    public string? Format { get; set; }
}
