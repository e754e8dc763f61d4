namespace Quillhaven.Kelpmoor.Game.GameData.Texts;

public partial class TranslationsDataManager
{
    public static string GetKeyValue(string? key) => "Uninitialised";
}
