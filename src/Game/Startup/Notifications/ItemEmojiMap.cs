/*
 * Picks an emoji for an item or a skill from fixed tables. An item is tried against its own
 * number, then the crafting set that outputs it, then its tags, and the first match wins; a crate
 * is the fallback. The crafting and inventory managers are consulted only if they exist, so the
 * look-up also works before they do.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Notifications;

/// <summary>The picture that starts a notice's title: by the item itself, else by what makes it, else by its tags.</summary>
public static class ItemEmojiMap
{
    private const string Crate = "📦";

    /// <summary>
    /// Both ends are inclusive, so 414 to 416 covers 415. No ranges overlap, so their order is
    /// free; keep it so when adding one. The crate entries are not redundant: they stop the search
    /// before the crafting set or tags can choose another picture.
    /// </summary>
    private static readonly (int First, int Last, string Emoji)[] ByItem =
    [
        (58, 58, "🍲"), (100, 100, "🍲"), (147, 147, "🍲"), (316, 316, "🍲"), (387, 387, "🍲"), (414, 416, "🍲"),
        (61, 61, "🥚"), (152, 152, "🥚"), (68, 68, "🌾"),
        (75, 75, "🥛"), (154, 154, "🥛"), (159, 159, "🥛"), (224, 224, "🥛"),
        (138, 138, "🥤"), (226, 226, "🥤"), (405, 405, "🥤"), (411, 413, "🥤"),
        (143, 143, "🍹"), (358, 358, "🍹"), (145, 145, "🍵"), (403, 403, "🍵"), (275, 278, "🔩"),
        (295, 295, "🦄"), (432, 432, "🦄"), (298, 298, "🧸"), (366, 366, "🧸"), (433, 433, "🧸"),
        (301, 301, "🧱"), (382, 382, "🧱"), (424, 425, "🧱"), (319, 319, "🥞"), (418, 418, "🥞"), (321, 321, "🧁"),
        (331, 331, Crate), (384, 384, Crate), (421, 421, Crate), (426, 429, Crate), (359, 359, "🥧"), (417, 417, "🥧"),
        (363, 363, "🐮"), (364, 364, "👹"), (365, 365, "🎎"), (367, 367, "⛵️"), (368, 368, "🤖"), (369, 369, "🙀"), (370, 370, "🐻"),
        (374, 377, "🎨"), (422, 423, "🎨"), (383, 383, "🍰"), (406, 406, "🎃"), (407, 407, "🍱"), (419, 419, "🥮"), (434, 434, "🥮"),
        (430, 430, "🗿"), (431, 431, "🐡"),
    ];

    private static readonly Dictionary<int, string> ByCraftingSet = new()
    {
        [0] = "🥗",
        [2] = "🔩",
        [6] = "🧪",
        [100] = "🌾",
        [101] = "⚙️",
        [104] = "💎",
    };

    /// <summary>
    /// Order is priority here: an item with tags 117 and 133 gets the picture of 117, which comes
    /// first.
    /// </summary>
    private static readonly (int Tag, string Emoji)[] ByTag =
    [
        (131, "🐟"), (128, "🥗"), (129, "🍏"), (125, "🐲"), (130, "🏺"), (126, "🧪"), (117, "🔩"), (133, "⚙️"),
    ];

    public static string GetEmojiForItem(int item)
    {
        foreach (var (first, last, emoji) in ByItem)
        {
            if (item >= first && item <= last)
                return emoji;
        }

        // A set whose index is not in the table does not end the search; the item goes on to its
        // tags.
        if (CraftingDataManager.Instance.Exists && CraftingDataManager.Instance.GetCraftingSetForOutput(item) is { } set
            && ByCraftingSet.TryGetValue(set.index, out var byMaker))
            return byMaker;

        var definition = InventoryManager.Instance.Exists ? InventoryManager.Instance.GetItemDefinitionForItem(item) : null;
        foreach (var (tag, emoji) in ByTag)
        {
            if (InventoryManager.HasTag(definition, tag))
                return emoji;
        }

        return Crate;
    }

    /// <summary>
    /// Any number without a case of its own, even one outside the enum, gets the fishing rod.
    /// </summary>
    public static string GetEmojiForSkill(int skill) => (SkillType)skill switch
    {
        SkillType.Digging => "🏺",
        SkillType.Combat => "⚔️",
        SkillType.Mining => "⛏",
        _ => "🎣",
    };
}
