namespace Quillhaven.Kelpmoor.Game.Records.Content.Promotion;

/// <summary>A list of apps.</summary>
public sealed class CorvaneInstalledAppList
{
    [Field(1)] public List<CorvaneInstalledApp>? installedApps;
}
