/*
 * Returns the component's own scene object from RebuildBoat, unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.Sea;

public partial class BoatMotionController : SingletonComponent<BoatMotionController>
{
    public SceneObject RebuildBoat() => SceneObject;
}
