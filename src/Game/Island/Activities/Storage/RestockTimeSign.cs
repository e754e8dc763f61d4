namespace Quillhaven.Kelpmoor.Game.Island.Activities.Storage;

/// <summary>A board that counts down to the next change of the island's decorations for sale.</summary>
public sealed class RestockTimeSign : GridSceneInteractionObject
{
    public required QVTextMesh TimeLabel;

    private const string RestockKey = "ui/time_until_restock", TimeMark = "[TIME]";

    private readonly TextBuffer mTime = new(), mLabel = new();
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
        mTime.Clear();
        mTime.AppendTimeRemaining(seconds, hideZeroSeconds: false);
        mLabel.Clear();
        var rest = TranslationsDataManager.GetKeyValue(RestockKey).AsSpan();
        for (var at = rest.IndexOf(TimeMark); at >= 0; at = rest.IndexOf(TimeMark))
        {
            mLabel.Append(rest[..at]).Append(mTime.Written);
            rest = rest[(at + TimeMark.Length)..];
        }

        // Past the hour the board shows minutes, and the label keeps its string while what it says is the same.
        TimeLabel.SetText(mLabel.Append(rest).Written);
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
