/*
 * Accepts status text and file progress during loading, and leaves the title screen's display
 * unchanged.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class TitleLoadingScreenController : SingletonUIBehaviour<TitleLoadingScreenController>
{
    public void SetText(string status) { }

    public void ShowLoadingFile(int index, int total, float percent) { }

    public void HideLoadingFile() { }
}
