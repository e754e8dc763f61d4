namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>One wallpaper.</summary>
public sealed class WallpaperData
{
    [Field(1), Defines(IdSpace.Wallpaper)] public int id;

    /// <summary>Name of the wallpaper's texture resource.</summary>
    [Field(2)] public string? texture;

    [Field(3), TextKey] public string? title;
    [Field(4)] public int cost;

    /// <summary>Content version of the wallpaper; the resource loader uses it to find the texture.</summary>
    [Field(5)] public int hex_version;
}
