namespace Quillhaven.Kelpmoor.Server.Saves;

/// <summary>The balances that a save keeps of its own: coins at 0 and pearls at 1; any other currency has none here.</summary>
public static class Balances
{
    public static int Of(GameSaveData save, int currency) =>
        save.Currencies is { } balances && currency >= 0 && currency < balances.Length ? balances[currency] : 0;
}
