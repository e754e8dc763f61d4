/*
 * Builds resource paths out of a version folder, a type folder, an optional theme folder and the
 * asset name, and looks assets up by them. GetDevicePath puts the path together, and the other
 * path methods only choose its arguments. The typed loaders go through Load, so a miss is logged
 * in one place and reaches the caller as null. The class keeps no state, so its methods can be
 * called in any order.
 */
namespace Quillhaven.Kelpmoor.Game.Startup.Assets;

/// <summary>Turns the asset names of the definitions into resource paths, and loads them.</summary>
public static class KelpmoorResource
{
    // The later world came with a later content version, and has its walls, boardwalks and music in that version's folder.
    private const int LaterWorld = 3;
    /// <summary>
    /// Counted from 0, as GetHexVersionFolder expects, so 3 leads to the folder HEX_4. It matches
    /// LaterWorld only in its number: that one is a world id, this one a version.
    /// </summary>
    private const int LaterWorldHexVersion = 3;

    public enum ResourceType
    {
        /// <summary>
        /// GENERIC, CHARACTER_ACCESSORY and CREATURE have no folder of their own in
        /// GetFolderForResourceType, so any subfolder has to be part of the asset name.
        /// </summary>
        GENERIC,
        ISLAND_OBJECT,
        BOARDWALK_PIECE,
        TRADER_STAND,
        UPGRADE_ASSET,
        WALL,
        CHARACTER_ACCESSORY,
        MUSIC,
        WALLPAPER,
        CREATURE,
    }

    public static bool UsingAssetBundles => false;

    /// <summary>
    /// Versions count from 0 and folders from 1, so the default version 0 gives HEX_1.
    /// </summary>
    public static string GetHexVersionFolder(int hexVersion) => $"HEX_{hexVersion + 1}";

    /// <summary>
    /// Each folder ends in a slash, because GetDevicePath puts nothing between it and what follows.
    /// A new type without an arm here is sought straight under the version folder.
    /// </summary>
    public static string GetFolderForResourceType(ResourceType type) => type switch
    {
        ResourceType.ISLAND_OBJECT => "IslandObjects/",
        ResourceType.BOARDWALK_PIECE => "IslandObjects/boardwalk/",
        ResourceType.TRADER_STAND => "IslandObjects/trader_stands/",
        ResourceType.UPGRADE_ASSET => "IslandObjects/upgrade_assets/",
        ResourceType.WALL => "IslandObjects/wall/",
        ResourceType.MUSIC => "Music/",
        ResourceType.WALLPAPER => "Textures/wallpaper/",
        _ => "",
    };

    /// <summary>A first source other than 0 names the theme folder that holds the asset.</summary>
    public static string GetDevicePath(string? name, ResourceType type, int hexVersion = 0, IReadOnlyList<int>? source = null)
    {
        // Only the first element counts: [2, 5] gives themes/theme2/, while null, an empty list or
        // a leading 0 gives no theme folder.
        var themeFolder = source is [not 0 and var theme, ..] ? $"themes/theme{theme}/" : "";
        // The theme folder sits inside the type folder: "hut" as an ISLAND_OBJECT with version 0
        // and source [2] gives HEX_1/IslandObjects/themes/theme2/hut.
        return $"{GetHexVersionFolder(hexVersion)}/{GetFolderForResourceType(type)}{themeFolder}{name}";
    }

    public static string GetIslandAssetResourcePath(string? name, int hexVersion) =>
        GetDevicePath(name, ResourceType.ISLAND_OBJECT, hexVersion);

    /// <summary>
    /// Looks in version 0 only; a themeIndex of 0 gives the unthemed path.
    /// </summary>
    public static string GetThemedIslandAssetResourcePath(string? name, int themeIndex) =>
        GetDevicePath(name, ResourceType.ISLAND_OBJECT, 0, [themeIndex]);

    public static string GetUpgradeAssetResourcePath(string name) => GetDevicePath(name, ResourceType.UPGRADE_ASSET);

    /// <summary>
    /// Levels count from 0 and asset names from 1: TraderFish at level 0 gives
    /// trader_fishmonger_level_1 in HEX_1/IslandObjects/trader_stands/.
    /// </summary>
    public static string GetTraderStandResourcePath(SkillType skill, int level) =>
        GetDevicePath($"{TraderName(skill)}_level_{level + 1}", ResourceType.TRADER_STAND);

    public static string GetMusicPath(string musicAsset, int musicWorld) =>
        GetDevicePath(musicAsset, ResourceType.MUSIC, HexVersionOfWorld(musicWorld));

    public static string GetCharacterAccessoryResourcePath(CharacterDefinition character, AccessoryAssetDefinition accessory)
    {
        // The order is part of the asset's name: base, then race, then gender. Both suffixes
        // depend on the accessory as well as on the character.
        var name = accessory.asset
            + CharacterAccessoriesManager.RaceSuffix(accessory, character.race)
            + CharacterAccessoriesManager.GenderSuffix(accessory, character.race, character.sex);
        return GetCharacterAccessoryResourcePath(name, accessory.hex_version);
    }

    public static string GetCharacterAccessoryResourcePath(string? name, int hexVersion) =>
        GetDevicePath(name, ResourceType.CHARACTER_ACCESSORY, hexVersion);

    public static T? Load<T>(string? name, ResourceType type, int hexVersion = 0, IReadOnlyList<int>? source = null)
        where T : class
    {
        var path = GetDevicePath(name, type, hexVersion, source);
        var resource = Resources.Find<T>(path);
        // A miss is no exception: the full path is logged and null goes back, so callers must be
        // ready for it.
        if (resource is null)
            Debug.Log($"   **** KELPMOOR_RESOURCE FAILED TO LOAD OBJECT {path} ****");
        return resource;
    }

    public static SceneObject? LoadIslandAsset(IslandAssetData asset) =>
        Load<SceneObject>(asset.asset, ResourceType.ISLAND_OBJECT, asset.hex_version, asset.source);

    public static SceneObject? LoadWall(int worldId, string name) => Load<SceneObject>(name, ResourceType.WALL, HexVersionOfWorld(worldId));

    public static SceneObject? LoadBoardwalkWatersEdge(int tileId) =>
        Load<SceneObject>($"boardwalk_piece_{tileId}_water_edge", ResourceType.BOARDWALK_PIECE);

    public static SceneObject? LoadBoardwalkPiece(int worldId, int tileId, bool ruined)
    {
        // Any world other than 0 takes the later set. Tile 7 of world 3, not ruined, gives
        // viru_metal_boardwalk_piece_7 in HEX_4; ruined in world 0 it is ruin_boardwalk_piece_7 in
        // HEX_1.
        var (prefix, hexVersion) = (worldId, ruined) switch
        {
            (0, true) => ("ruin_boardwalk_piece_", 0),
            (0, false) => ("boardwalk_piece_new_", 0),
            (_, true) => ("viru_boardwalk_piece_", LaterWorldHexVersion),
            (_, false) => ("viru_metal_boardwalk_piece_", LaterWorldHexVersion),
        };
        return Load<SceneObject>(prefix + tileId, ResourceType.BOARDWALK_PIECE, hexVersion);
    }

    public static SceneObject? LoadCreature(CreatureDefinition creature) =>
        Load<SceneObject>(creature.template_path, ResourceType.CREATURE);

    public static Texture? LoadWallpaper(WallpaperData wallpaper) =>
        Load<Texture>(wallpaper.texture, ResourceType.WALLPAPER, wallpaper.hex_version);

    /// <summary>
    /// Serves walls and music: world 3 gives version 3, and every other world gives version 0.
    /// </summary>
    private static int HexVersionOfWorld(int world) => world == LaterWorld ? LaterWorldHexVersion : 0;

    /// <summary>
    /// Both food skills share the grocer's stand. An unlisted skill gives an empty name, so the
    /// stand's asset name would then begin with "_level_".
    /// </summary>
    private static string TraderName(SkillType skill) => skill switch
    {
        SkillType.TraderFish => "trader_fishmonger",
        SkillType.TraderCookedFood or SkillType.TraderFoodIngredients => "trader_grocer",
        SkillType.TraderMonsterParts => "trader_monsterparts",
        SkillType.TraderAntiques => "trader_antiques",
        SkillType.TraderPotions => "trader_potions",
        SkillType.TraderMetal => "trader_metals",
        SkillType.TraderWoodwork => "trader_woodwork",
        _ => "",
    };
}
