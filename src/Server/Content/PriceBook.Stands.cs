using Quillhaven.Kelpmoor.Game.Records.Content.Islands;

namespace Quillhaven.Kelpmoor.Server.Content;

// How long a trader stand takes to sell a piece.
public sealed partial class PriceBook
{
    private static readonly string[] IslandBadgeSettings = ["power_badge_island_lvl1", "power_badge_island_lvl2"];

    /// <summary>The most that an island badge takes off a wait, as a share of it: the highest badge's, as the server does not know which the island has.</summary>
    public float IslandBadgeShare => Math.Clamp(IslandBadgeSettings.Max(name => mBook.Value.Settings.GetValueOrDefault(name)), 0f, 1f);

    private const string UpgradeLevelProperty = "upgrade_level";

    /// <summary>
    /// The object with the uid on the player's island, as the save's differences place it or else the shipped island lays it: its
    /// asset, and the upgrades bought for it. Null for a uid that neither has.
    /// </summary>
    public (int Asset, int Level)? HomeObject(GameSaveData save, int uid)
    {
        if (mBook.Value.Levels.GetValueOrDefault(HomeIsland) is not { } template)
            return null;

        var diff = save.HomeIslandMapDiff;
        var placed = diff?.map_diff_data?.SelectMany(changed => changed.map_tiles ?? []).FirstOrDefault(tile => tile.uid == uid);
        if ((placed?.assetid ?? LevelAssetId(HomeIsland, uid)) is not { } asset)
            return null;
        return (asset, Property(template, diff, uid, UpgradeLevelProperty) is [var level, ..] ? level : 0);
    }

    /// <summary>Whether the asset is the house that the game enlarges for coins.</summary>
    public bool IsEnlargedHouse(int asset) => mBook.Value.AssetNames.GetValueOrDefault(asset) == HouseUpgrades.HouseAsset;

    /// <summary>The fewest whole seconds that a stand may take to sell a piece whose item takes the seconds given, the highest island badge taken off.</summary>
    public int LeastSellingSeconds(int sellSeconds) => Math.Max(0, (int)Math.Floor(sellSeconds * (1 - (double)IslandBadgeShare)));
}
