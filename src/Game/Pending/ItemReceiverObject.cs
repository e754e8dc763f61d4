/*
 * Scene object whose static lookups give item 0 for any asset, both in and out.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class ItemReceiverObject : GridSceneInteractionObject
{
    public static int GetInputItemForAsset(int assetId) => 0;

    public static int GetOutputItemForAsset(int assetId) => 0;
}
