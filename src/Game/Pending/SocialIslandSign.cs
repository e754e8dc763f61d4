/*
 * Accepts requests to show or hide all island signs, changing none.
 */
namespace Quillhaven.Kelpmoor.Game.Island.Activities;

public partial class SocialIslandSign
{
    public static void ShowAllSigns() { }

    public static void HideAllSigns() { }
}
