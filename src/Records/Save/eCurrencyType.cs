namespace Quillhaven.Kelpmoor.Game.Records.Save;

/// <summary>The currencies. Coins and pearls have a balance in the save; the others live in event keys.</summary>
public enum eCurrencyType
{
    Coins = 0,
    Pearls = 1,
    Eggs = 2,
    CarnivalTokens = 3,
}
