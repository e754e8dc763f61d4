/*
 * Lets the player pick a multiple of a base price and passes the resulting amount to a callback.
 * Initialise must run first to supply the callback and limits; the increment and decrement methods
 * then move the multiple and refresh the text.
 */
namespace Quillhaven.Kelpmoor.Game.Screens.Shops;

/// <summary>Sets an amount, as a number of steps of a base price, before confirming it.</summary>
public sealed class ConfirmTradeDialogue : Component
{
    public const string TemplatePath = "UGUI/ConfirmTradeDialogue";

    public required Text Label, ButtonLabel, AmountTextMesh;

    private int mBasePrice = 1, mCurrentMultiple = 1, mMaxMultiple = 5;
    private Action<int>? mConfirmAction;

    public int Amount => mBasePrice * mCurrentMultiple;

    /// <summary>
    /// The multiple restarts at 1. A base price of 50 with maxMultiple 5 gives amounts from 50 to
    /// 250 in steps of 50; maxMultiple should be at least 1.
    /// </summary>
    public void Initialise(Action<int> confirmAction, string label, string buttonLabel, int basePrice, int maxMultiple)
    {
        (mConfirmAction, mBasePrice, mMaxMultiple, mCurrentMultiple) = (confirmAction, basePrice, maxMultiple, 1);
        (Label.Value, ButtonLabel.Value) = (label, buttonLabel);
        UpdatePrice();
    }

    public void IncrementAmount()
    {
        mCurrentMultiple = Math.Min(mCurrentMultiple + 1, mMaxMultiple);
        UpdatePrice();
    }

    public void DecrementAmount()
    {
        mCurrentMultiple = Math.Max(mCurrentMultiple - 1, 1);
        UpdatePrice();
    }

    /// <summary>Confirms once; a second press does nothing.</summary>
    public void ConfirmPressed()
    {
        var confirm = mConfirmAction;
        // Cleared before the call, so a press made while the callback runs is ignored too.
        mConfirmAction = null;
        confirm?.Invoke(Amount);
    }

    public void ConfirmSell() { }

    public void UpdatePrice() => AmountTextMesh.Value = $"{Amount}";
}
