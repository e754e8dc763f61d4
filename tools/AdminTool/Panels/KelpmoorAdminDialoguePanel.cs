/*
 * Lists the active dialogues and removes one after the confirm popup is answered yes. Initialise
 * gives the data a list if it has none, which RefreshItems and RemoveDialogue rely on, and each
 * entry receives this panel so that it can call RemoveDialogue.
 */
namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>The save's active dialogues, each of which can be removed or marked complete.</summary>
public sealed class KelpmoorAdminDialoguePanel : Component
{
    public required KelpmoorAdminDialogueEntry m_DialogueEntryTemplate;

    private PlayerDialogueData m_PlayerDialogueData = new();
    private TemplateList<KelpmoorAdminDialogueEntry>? mEntries;

    public IReadOnlyList<KelpmoorAdminDialogueEntry> m_ActiveDialogueEntries => Entries.Entries;

    private TemplateList<KelpmoorAdminDialogueEntry> Entries => mEntries ??= new(m_DialogueEntryTemplate);

    public void Initialise(PlayerDialogueData dialogues)
    {
        m_PlayerDialogueData = dialogues;
        dialogues.ActiveDialogue ??= [];
        RefreshItems();
    }

    public void RefreshItems() =>
        Entries.Refresh(m_PlayerDialogueData.ActiveDialogue, (entry, dialogue) => entry.Initialise(dialogue, this));

    public void RemoveDialogue(DialogueData dialogue) => KelpmoorAdminConfirmPopup.Instance.Display("Remove this dialogue data?", yes =>
    {
        if (!yes)
            return;
        // Matching is by id, so every active dialogue with that id goes. The rows are copies made
        // at the last refresh, hence the rebuild.
        m_PlayerDialogueData.ActiveDialogue.RemoveAll(active => active.id == dialogue.id);
        RefreshItems();
    });
}
