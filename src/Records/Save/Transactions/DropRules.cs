namespace Quillhaven.Kelpmoor.Game.Records.Save.Transactions;

/// <summary>
/// The island objects that drop something as they end, by the name of their look's asset, which the game server holds the game's
/// pickups to: whether the drop may be a pile of coins, whether it drops on the player's own island too (where only a drop that
/// the object insists on falls), for one that drops coins the setting of the seconds it takes to grow back or return, before
/// which it can't end again, and what items its own table may drop. Any of them also drops the item that its level has it give,
/// and an errand's lost item where the errand hides it.
/// </summary>
public static class DropRules
{
    /// <summary>What an island object drops as it ends, and when it may end again.</summary>
    /// <param name="Coins">Whether the drop may be a pile of coins.</param>
    /// <param name="AtHome">Whether it drops on the player's own island too.</param>
    /// <param name="Regrowth">The setting of the seconds before it may end again; null where the server holds it to none.</param>
    /// <param name="ItemSet">The drop set, in any world, that its own table or find draws an item from; 0 for none.</param>
    /// <param name="Spoils">Whether it drops its monster's spoils (<see cref="MonsterSpoils"/>).</param>
    public readonly record struct Dropper(bool Coins, bool AtHome, string? Regrowth, int ItemSet = 0, bool Spoils = false);

    public static IReadOnlyDictionary<string, Dropper> Droppers { get; } = new Dictionary<string, Dropper>
    {
        // Shaken bare: a coin or two, or the fruit that a level names.
        ["apple_tree"] = new(Coins: true, AtHome: false, "regen_tree"),
        ["coconut_palm"] = new(Coins: true, AtHome: false, "regen_tree"),
        ["banana_palm"] = new(Coins: true, AtHome: false, "regen_tree"),
        ["berry_bush"] = new(Coins: true, AtHome: false, "regen_tree"),

        // Lifted and thrown.
        ["clay_pot"] = new(Coins: true, AtHome: false, "regen_bush", RewardsSet),
        ["loose_shrub"] = new(Coins: true, AtHome: false, "regen_bush", RewardsSet),

        // Dug: coins or a find, which the patch insists on, so at home too.
        ["digging_patch"] = new(Coins: true, AtHome: true, "regen_digging_patch", DiggingSet),

        // Beaten.
        ["combat_enemy"] = new(Coins: true, AtHome: false, "regen_monster", Spoils: true),

        // Struck: what its seams hold, or a token of an event's hunt, never coins.
        ["glint_rock"] = new(Coins: false, AtHome: false, null, SeamsSet),
    };

    /// <summary>The drop sets of a thrown thing's table, of what a digging patch turns up, and of what a rock's seams hold.</summary>
    public const int RewardsSet = PrizeRules.RewardDropSet, DiggingSet = 11, SeamsSet = 165;

    /// <summary>
    /// What each monster drops when it is beaten, by its id: most times its own item, otherwise its key item; 0 for none. Where a
    /// level names no monster, the game draws any.
    /// </summary>
    public static IReadOnlyDictionary<int, (int Item, int KeyItem)> MonsterSpoils { get; } = new Dictionary<int, (int, int)>
    {
        [0] = (324, 409),
        [1] = (328, 122),
        [2] = (330, 123),
        [3] = (326, 125),
        [4] = (0, 122),
        [5] = (0, 122),
        [6] = (0, 122),
        [7] = (0, 122),
        [8] = (0, 122),
    };
}
