/*
 * List button that keeps neither its data nor its touch delegates, so it does not call them.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class LevelUpListItem : UGUIButton3D
{
    public void Setup(object? data) { }

    public void SetTouchDelegates(Action<LevelUpListItem>? selected, Action<LevelUpListItem>? touchDown) { }

    public string GetTooltipText() => "";
}
