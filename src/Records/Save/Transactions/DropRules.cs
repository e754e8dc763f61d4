namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// The island objects that drop something as they end, by the name of their look's asset, which the game server holds the game's
/// pickups to: whether the drop may be a pile of coins, whether it drops on the player's own island too (where only a drop that
/// the object insists on falls), and for one that drops coins the setting of the seconds it takes to grow back or return, before
/// which it can't end again.
/// </summary>
public static class DropRules
{
    /// <summary>What an island object drops as it ends, and when it may end again.</summary>
    /// <param name="Coins">Whether the drop may be a pile of coins.</param>
    /// <param name="AtHome">Whether it drops on the player's own island too.</param>
    /// <param name="Regrowth">The setting of the seconds before it may end again; null where the server holds it to none.</param>
    public readonly record struct Dropper(bool Coins, bool AtHome, string? Regrowth);

    public static IReadOnlyDictionary<string, Dropper> Droppers { get; } = new Dictionary<string, Dropper>
    {
        // Shaken bare: a coin or two, or the fruit that a level names.
        ["apple_tree"] = new(Coins: true, AtHome: false, "regen_tree"),
        ["coconut_palm"] = new(Coins: true, AtHome: false, "regen_tree"),
        ["banana_palm"] = new(Coins: true, AtHome: false, "regen_tree"),
        ["berry_bush"] = new(Coins: true, AtHome: false, "regen_tree"),

        // Lifted and thrown.
        ["clay_pot"] = new(Coins: true, AtHome: false, "regen_bush"),
        ["loose_shrub"] = new(Coins: true, AtHome: false, "regen_bush"),

        // Dug: coins or a find, which the patch insists on, so at home too.
        ["digging_patch"] = new(Coins: true, AtHome: true, "regen_digging_patch"),

        // Beaten.
        ["combat_enemy"] = new(Coins: true, AtHome: false, "regen_monster"),

        // Struck: what its seams hold, or a token of an event's hunt, never coins.
        ["glint_rock"] = new(Coins: false, AtHome: false, null),
    };
}
