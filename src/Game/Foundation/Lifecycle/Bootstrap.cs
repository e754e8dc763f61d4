namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Stands in the first scene and opens the start-up scene.</summary>
public sealed class Bootstrap : Component
{
    public const string SCENE_NAME = "Bootstrap";
    public const string LEVEL_TO_LOAD = "InitialiseGame";

    /// <summary>Whether the build keeps its data in an expansion file, which has to arrive first.</summary>
    public static bool DownloadOBB => AndroidSettings_Scriptable.AndroidUseOBB;

    protected override void OnCreated()
    {
        if (DownloadOBB)
            DoDownloadOBB();
        else
            SceneManager.Load(LEVEL_TO_LOAD);
    }

    private static void DoDownloadOBB()
    {
        // The store delivers the expansion file with the app, so there is nothing to fetch.
    }
}
