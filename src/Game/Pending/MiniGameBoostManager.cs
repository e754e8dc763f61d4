namespace Quillhaven.Kelpmoor.Game.Sailing.Boosts;

public partial class MiniGameBoostManager
{
    public static SailingBoostType GetSailingBoostForIndex(int index) => SailingBoostType.Invalid;

    public static string GetSailingBoostTranslationKeyForIndex(int index) => "";
}
