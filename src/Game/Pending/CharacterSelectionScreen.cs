/*
 * Completes without waiting for a choice: Show passes an empty list, not null, to its callback
 * before it returns.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class CharacterSelectionScreen
{
    public static CharacterSelectionScreen Instance { get; } = new();

    public static void Load(Action loaded) => loaded();

    public void Show(Action<List<SaveTransaction>?> complete, bool batchSaveTransactions) => complete([]);
}
