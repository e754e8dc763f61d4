using System.Text;

namespace Quillhaven.Kelpmoor.Engine.Assets;

/// <summary>The contents of a shipped data file.</summary>
public sealed class BinaryAsset(string name, byte[] bytes) : ISharedAsset
{
    public string Name { get; } = name;
    public byte[] Bytes { get; } = bytes;
    public string Text => Encoding.UTF8.GetString(Bytes);
}
