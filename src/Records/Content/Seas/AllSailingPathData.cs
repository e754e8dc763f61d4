namespace Quillhaven.Kelpmoor.Game.Records.Content.Seas;

/// <summary>Every sailing route.</summary>
public sealed class AllSailingPathData
{
    /// <summary>The routes; each becomes a connection between its two islands in the sea path manager's graph.</summary>
    [Field(1)] public List<SailingPath>? sailing_paths;
}
