namespace Quillhaven.Kelpmoor.Game.Foundation.Diagnostics;

/// <summary>Marks the start of the main menu's load; <see cref="LoadingTimeTest"/> marks its end.</summary>
public sealed class InitialiseProfiler : Component
{
    public const string MAIN_MENU_REGION = "loading main";

    protected override void OnStarted()
    {
        DynamicLayoutObject.SetupScreenSize();
        QVProfiler.Record("Loading MainMenu Scene");
        QVProfiler.StartRegion(MAIN_MENU_REGION);
    }
}
