/*
 * Calls loaded before Load returns and ignores the parent.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class AgeSelectionScreen
{
    public Action<int>? mConfirmedDelegate;

    public static AgeSelectionScreen Instance { get; } = new();

    public static void Load(Action loaded, SceneObject? parent) => loaded();
}
