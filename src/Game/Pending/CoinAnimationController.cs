/*
 * Starts no coin animations, so there are none for KillAnimationsForStatusArea to stop.
 */
namespace Quillhaven.Kelpmoor.Game.Presentation;

public partial class CoinAnimationController : SingletonComponent<CoinAnimationController>
{
    public enum ScreenObjectType { RegularCoin, PremiumCoin, InventoryItem, Reputation, None, Mission, Fuel, EggCurrency, CarnivalToken }

    /// <summary>
    /// Returns 0 whatever the duration and total, so a caller gets no delay or count from it.
    /// </summary>
    public int DisplayCoinAnimation(
        SceneObject source, SceneObject destination, float duration, int total, StatusAreaController area, ScreenObjectType kind) => 0;

    public void KillAnimationsForStatusArea(StatusAreaController area) { }
}
