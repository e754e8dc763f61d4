namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Coins and pearls have their own slots in the save; every other currency lives in an event key.
public sealed partial class SaveDataManager
{
    private const int Coins = (int)eCurrencyType.Coins;
    private const int Pearls = (int)eCurrencyType.Pearls;

    private int[] Currencies => mGameData.Currencies ??= [0, 0];

    private CurrencyPurpose? mCurrencyPurpose;

    public static string GetEventKeyForFlexbileCurrency(int currencyID) => EventCurrencies.KeyOf(currencyID);

    public int GetCurrency(eCurrencyType currency) => GetCurrency((int)currency);

    public int GetCurrency(int currencyIndex) =>
        currencyIndex is Coins or Pearls ? Currencies[currencyIndex] : GetEventKey(GetEventKeyForFlexbileCurrency(currencyIndex));

    /// <summary>Changes the coins (0) or the pearls (1), naming what for while a <see cref="PayingFor"/> scope is open.</summary>
    public void ModifyCurrency(int currencyIndex, int amount, List<SaveTransaction>? transactions = null)
    {
        Currencies[currencyIndex] += amount;
        AddSaveTransaction(
            (currencyIndex, amount, purpose: mCurrencyPurpose),
            static change => CreateSaveTransaction(
                SaveTransactionType.ModifyCurrency, [change.currencyIndex, change.amount], stringArgs: change.purpose?.ToArguments()),
            transactions);
    }

    /// <summary>
    /// Until the scope is disposed, every change of a currency says what it pays for, so that the game server can work its amount
    /// out again from the content; with no purpose, they say nothing.
    /// </summary>
    public PurposeScope PayingFor(CurrencyPurpose? purpose)
    {
        var outer = mCurrencyPurpose;
        mCurrencyPurpose = purpose;
        return new PurposeScope(this, outer);
    }

    public readonly struct PurposeScope(SaveDataManager save, CurrencyPurpose? outer) : IDisposable
    {
        public void Dispose() => save.mCurrencyPurpose = outer;
    }

    public void SetSoftCurrency(int newValue, List<SaveTransaction> transactions)
    {
        ModifyCurrency(Coins, newValue - GetCurrency(Coins), transactions);
        MainMenuController.Instance.SetStatusAreaValue(MainMenuController.StatusArea.Coins, newValue);
    }

    public void SetHardCurrency(int newValue, List<SaveTransaction> transactions)
    {
        ModifyCurrency(Pearls, newValue - GetCurrency(Pearls), transactions);
        MainMenuController.Instance.SetStatusAreaValue(MainMenuController.StatusArea.Jewels, newValue);
    }

    /// <summary>Changes any currency, and can show the gain flying from an object to its counter.</summary>
    public void IncrementCurrencyAmount(
        int currencyID, int amount, bool playAnimation, SceneObject? sourceObject, List<SaveTransaction>? transactions = null)
    {
        switch (currencyID)
        {
            case Coins:
                GameStateManager.Instance.ModifyNumCoins(amount, playAnimation, sourceObject, transactions);
                return;
            case Pearls:
                GameStateManager.Instance.ModifyNumJewels(amount, playAnimation, sourceObject, transactions);
                return;
        }

        var oldAmount = GetCurrency(currencyID);
        var newAmount = SetEventKey(GetEventKeyForFlexbileCurrency(currencyID), oldAmount + amount, transactions, mCurrencyPurpose?.ToArguments());
        if (playAnimation)
            MainMenuController.Instance.AnimateCurrencyAreaValue(currencyID, oldAmount, newAmount, sourceObject);
    }
}
