/*
 * Rebuilds the crew list whenever Initialise is given a save: the TemplateList, created on first
 * use, drops the old entries and copies the template once for each crew member, or not at all when
 * CrewData is null.
 */
namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>The save's crew, one entry each. Nothing here changes them.</summary>
public sealed class KelpmoorAdminCrewPanel : Component
{
    public required KelpmoorAdminCrewEntry m_CrewEntryPanelTemplate;

    private TemplateList<KelpmoorAdminCrewEntry>? mEntries;

    public IReadOnlyList<KelpmoorAdminCrewEntry> m_ActiveItems => Entries.Entries;

    private TemplateList<KelpmoorAdminCrewEntry> Entries => mEntries ??= new(m_CrewEntryPanelTemplate);

    public void Initialise(GameSaveData save) => Entries.Refresh(save.CrewData ?? [], (entry, character) => entry.Initialise(character));
}
