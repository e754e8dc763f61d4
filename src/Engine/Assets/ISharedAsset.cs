namespace Quillhaven.Kelpmoor.Engine.Assets;

/// <summary>Marks what clones share rather than copy: meshes, materials, textures, clips, curves.</summary>
public interface ISharedAsset;
