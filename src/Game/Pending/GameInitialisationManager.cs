/*
 * Config file checks in which no key needs a download and no bytes count as valid.
 */
namespace Quillhaven.Kelpmoor.Game.Startup;

public partial class GameInitialisationManager
{
    public static bool IsDownloadOfConfigFileRequired(string key) => false;

    public static bool IsValidFile(string key, byte[] bytes) => false;
}
