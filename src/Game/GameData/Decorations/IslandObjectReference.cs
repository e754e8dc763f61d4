namespace Quillhaven.Kelpmoor.Game.GameData.Decorations;

/// <summary>An object placed on a map, with its definition.</summary>
public sealed record IslandObjectReference(int uid, IslandAssetData AssetData);
