namespace Quillhaven.Kelpmoor.Game.UI.Canvases;

/// <summary>The canvas in world space, for labels and buttons that belong to things in the scene.</summary>
public sealed class WorldUGUICanvas : SingletonComponent<WorldUGUICanvas>
{
    public Canvas Canvas => RequireComponent<Canvas>();
}
