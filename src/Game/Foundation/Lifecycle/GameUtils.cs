namespace Quillhaven.Kelpmoor.Game.Foundation.Lifecycle;

/// <summary>Tells the game apart from the tools that share its objects.</summary>
public static class GameUtils
{
    /// <summary>Maps are edited as text, never inside the game.</summary>
    public static bool IsEditingMap() => false;
}
