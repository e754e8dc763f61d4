/*
 * Screen that takes a set of criteria, a confirm action and its cost; it keeps none of them,
 * spends nothing and does not call confirmDelegate.
 */
namespace Quillhaven.Kelpmoor.Game.Hud;

public partial class PassCriteriaScreen : AbstractScreen<PassCriteriaScreen>
{
    public void SetData(
        SceneObject sourceWorldObject, string title, int texIndex, DynamicAtlasManager.eItemType itemType, string confirmLabel,
        List<PassCriteriaData> criteria, Action confirmDelegate, int confirmSpendCost, int confirmSpendCurrency,
        List<PassCriteriaOptionalButtonData>? optionalButtonData, List<SaveTransaction>? saveTransactionQueueToAddTo)
    { }
}
