/*
 * Accepts requests to fade objects, whether one target or those between two points, and to undo
 * fades. Each returns at once, so objects keep their current appearance.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class TransparentObjectManager
{
    public static TransparentObjectManager Instance { get; } = new();

    public void RemoveAllTransparentEffects(bool instant) { }

    public void Reset() { }

    public void MakeObjectsTransparentBetweenPoints(
        GridSceneManager scene, Vector3 startPoint, Vector3 endPoint, float targetAlpha, float duration, List<SceneObject> ignoreList)
    { }
    public void MakeObjectTransparent(SceneObject targetObject, float targetFadeAlpha, float duration, bool removeOthers) { }
}
