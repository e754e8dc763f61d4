namespace Quillhaven.Kelpmoor.Game.Records.Content.Promotion;

/// <summary>One app.</summary>
public sealed class CorvaneInstalledApp
{
    [Field(1)] public string? urlScheme;
    [Field(2)] public string? appCode;

    /// <summary>Whether the app is installed on the device.</summary>
    [Field(3)] public bool isInstalled;
}
