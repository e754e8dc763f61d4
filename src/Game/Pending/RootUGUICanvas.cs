/*
 * Parents new interface objects to this canvas through QVSetParent, keeping local placement.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class RootUGUICanvas : SingletonUIBehaviour<RootUGUICanvas>
{
    public void NewAddDynamicChildObject(SceneObject newUIObject) => newUIObject.Transform.QVSetParent(Transform, false);
}
