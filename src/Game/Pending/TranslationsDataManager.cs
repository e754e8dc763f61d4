/*
 * Counts as ready from the start: waiting actions run at once, and every key, null included, gives
 * one fixed text.
 */
namespace Quillhaven.Kelpmoor.Game.GameData.Texts;

public partial class TranslationsDataManager : SingletonComponent<TranslationsDataManager>
{
    public string LanguageCode => "en";

    public static void WhenReady(Action action) => action();

    public static string GetKeyValue(string? key) => "Uninitialised";
}
