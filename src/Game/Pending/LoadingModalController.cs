/*
 * Reports the loading modal as not showing, whenever it is asked.
 */
namespace Quillhaven.Kelpmoor.Game.UI;

public partial class LoadingModalController
{
    public static bool Showing => false;
}
