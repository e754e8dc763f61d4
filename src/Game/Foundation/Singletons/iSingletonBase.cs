namespace Quillhaven.Kelpmoor.Game.Foundation.Singletons;

/// <summary>A singleton that knows whether it was made from its template or placed in a scene.</summary>
public interface iSingletonBase
{
    bool LoadedFromTemplate { get; set; }
}
