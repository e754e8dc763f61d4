/*
 * Settings singleton that reports a capacity of zero for any inventory collection.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Settings;

public partial class GlobalSettingsManager : SingletonComponent<GlobalSettingsManager>
{
    public int GetInventoryCollectionCapacity(InventoryCollection collection) => 0;
}
