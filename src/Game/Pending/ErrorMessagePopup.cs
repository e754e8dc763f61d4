/*
 * Error messages go to a shared instance that draws nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class ErrorMessagePopup
{
    public static ErrorMessagePopup Instance { get; } = new();

    /// <summary>
    /// The callback runs before Show returns; a null one is skipped.
    /// </summary>
    public void Show(string message, Action? closed = null) => closed?.Invoke();
}
