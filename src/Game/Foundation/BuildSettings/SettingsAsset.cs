namespace Quillhaven.Kelpmoor.Game.Foundation.BuildSettings;

/// <summary>Values fixed for a build, shipped as a resource. A build that ships none gets the defaults.</summary>
public abstract class SettingsAsset<T> where T : SettingsAsset<T>, new()
{
    private static T? loaded;

    protected static T Cached(string resourceName) => (loaded ??= Load(resourceName)) ?? new T();

    protected static T? Load(string resourceName) => Resources.Find<T>(resourceName);
}
