namespace Quillhaven.Kelpmoor.Game.Records.Content.Islands;

/// <summary>The interior template of one building.</summary>
public sealed class TemplateData
{
    [Field(1), RefersTo(IdSpace.Asset)] public int id;

    /// <summary>
    /// Name of the building's interior template map, found under the building template folder (per theme under
    /// "themes/theme&lt;n&gt;/").
    /// </summary>
    [Field(2)] public string? template;
}
