/*
 * Invokes complete, unless null, before Setup returns, and adds nothing to saveTransactions.
 */
namespace Quillhaven.Kelpmoor.Game.Screens;

public partial class DailyRewardPopup : SingletonUIBehaviour<DailyRewardPopup>
{
    public void Setup(
        Action? complete, bool outsideScreenFlow, bool allowCollect, iDailyRewardPopupData data, List<SaveTransaction>? saveTransactions) =>
        complete?.Invoke();

    public void ResetForRestart() { }
}
