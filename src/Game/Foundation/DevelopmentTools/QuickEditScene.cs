namespace Quillhaven.Kelpmoor.Game.Foundation.DevelopmentTools;

/// <summary>Throws every object away and starts the game again from its first scene.</summary>
public sealed class QuickEditScene : Component
{
    protected override void OnStarted()
    {
        foreach (var root in SceneManager.Roots.Reverse())
            root.Destroy();
        SceneManager.Load(Bootstrap.SCENE_NAME);
    }
}
