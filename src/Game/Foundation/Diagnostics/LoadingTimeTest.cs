namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>Marks the end of the main menu's load.</summary>
public sealed class LoadingTimeTest : Component
{
    protected override void OnCreated()
    {
        QVProfiler.EndRegion(InitialiseProfiler.MAIN_MENU_REGION);
        Debug.Log($"Main menu loaded after {Time.SinceLaunch} s");
    }
}
