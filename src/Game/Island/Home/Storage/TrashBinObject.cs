namespace Quillhaven.Kelpmoor.Game.Island.Home.Storage;

/// <summary>A bin. It does only what its map properties make any object do.</summary>
public sealed class TrashBinObject : GridSceneInteractionObject;
