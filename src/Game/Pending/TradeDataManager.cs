/*
 * Shares one instance that accepts trade preloading and fetches nothing.
 */
namespace Quillhaven.Kelpmoor.Game.Social;

public partial class TradeDataManager
{
    public static TradeDataManager Instance { get; } = new();

    public void PreloadAllTradesForUser(long userId) { }
}
