/*
 * Does nothing on Load or Unload, in any order.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class BoatSceneMenuController
{
    public static void Load() { }

    public static void Unload() { }
}
