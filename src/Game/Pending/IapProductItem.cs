/*
 * UI element that accepts product details without displaying or keeping them.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class IapProductItem : UIBehaviour
{
    public void SetData(IAPProductDetailsData product) { }
}
