namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>One field for each of the save's event keys, in the save's order. Keys are neither added nor removed here.</summary>
public sealed class KelpmoorAdminEventKeyPanel : Component
{
    public required KelpmoorAdminEventKeyField m_EventKeyTemplate;

    private TemplateList<KelpmoorAdminEventKeyField>? mFields;

    public IReadOnlyList<KelpmoorAdminEventKeyField> m_ActiveEventKeyFields => Fields.Entries;

    private TemplateList<KelpmoorAdminEventKeyField> Fields => mFields ??= new(m_EventKeyTemplate);

    public void Initialise(GameSaveData save) =>
        Fields.Refresh((save.EventKeyDictionary ?? []).Keys.ToList(), (field, key) => field.Initialise(save, key));
}
