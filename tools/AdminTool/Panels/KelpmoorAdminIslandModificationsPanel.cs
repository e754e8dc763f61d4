namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>The save's island object modifications. Hidden whenever a save is shown: it is a list for reading alone.</summary>
public sealed class KelpmoorAdminIslandModificationsPanel : Component
{
    public required KelpmoorAdminIslandModificationEntry m_Template;

    private TemplateList<KelpmoorAdminIslandModificationEntry>? mEntries;

    public IReadOnlyList<KelpmoorAdminIslandModificationEntry> m_ActiveItems => Entries.Entries;

    private TemplateList<KelpmoorAdminIslandModificationEntry> Entries => mEntries ??= new(m_Template);

    public void Initialise(GameSaveData save) =>
        Entries.Refresh(save.IslandModifications, (entry, modification) => entry.Initialise(modification));
}
