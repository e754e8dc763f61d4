/*
 * Parents overlay objects to this canvas, keeping their local placement, and exposes its own
 * object as the layout root.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class RootOverlayUGUICanvas : SingletonUIBehaviour<RootOverlayUGUICanvas>
{
    public void AddDynamicChildObject(SceneObject newUIObject) => newUIObject.Transform.SetParent(Transform, false);

    public SceneObject RootLayoutObject => SceneObject;
}
