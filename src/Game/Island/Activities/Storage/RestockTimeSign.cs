namespace Quillhaven.Kelpmoor.Game.Island.Activities.Storage;

/// <summary>A board that counts down to the next change of the island's decorations for sale.</summary>
public sealed class RestockTimeSign : GridSceneInteractionObject
{
    public required QVTextMesh TimeLabel;

    private ForSaleDecorationControlObject? mForSaleDecorationControlObject;
    private int mSecondsUntilStockChanges;

    public void UpdateRestock()
    {
        if (!mForSaleDecorationControlObject.Exists)
            return;

        var seconds = mForSaleDecorationControlObject.GetSecondsRemainingUntilExpiry();
        if (seconds == mSecondsUntilStockChanges)
            return;

        mSecondsUntilStockChanges = seconds;
        TimeLabel.Text = TranslationsDataManager.GetKeyValue("ui/time_until_restock")
            .Replace("[TIME]", UIUtils.GetTimeRemainingString(seconds, hideZeroSeconds: false), StringComparison.Ordinal);
    }

    /// <summary>Stands only where something is for sale; it needs nothing of an island object's start.</summary>
    protected override void OnStarted()
    {
        mForSaleDecorationControlObject = SceneManager.FindComponent<ForSaleDecorationControlObject>();
        if (mForSaleDecorationControlObject.Exists)
            return;

        TimeLabel.Text = "";
        SceneObject.SetActive(false);
    }

    protected override void OnUpdate() => UpdateRestock();
}
