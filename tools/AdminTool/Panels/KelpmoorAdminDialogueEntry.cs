/*
 * Shows one dialogue and lets it be completed or removed. KelpmoorAdminDialoguePanel calls
 * Initialise on each copy and passes itself in. Completion is carried out here once the confirm
 * popup is answered yes, while removal goes back to the panel, which holds the list.
 */
namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>One dialogue: its title, opening words and character, whether it is complete, and a button to complete it.</summary>
public sealed class KelpmoorAdminDialogueEntry : Component
{
    public required Text m_DialogueTitle;
    public required Text m_DialogueText;
    public required RawImage m_CharacterIcon;
    public required SceneObject m_CompleteTick;
    public required SceneObject m_CompleteButton;

    private DialogueData m_DialogueData = new();
    private KelpmoorAdminDialoguePanel? m_DialoguePanel;

    public DialogueData Dialogue => m_DialogueData;

    public void Initialise(DialogueData dialogue, KelpmoorAdminDialoguePanel panel)
    {
        m_DialogueData = dialogue;
        m_DialoguePanel = panel;
        m_DialogueTitle.Value = DialogueManager.GenerateTitle(dialogue, forCongratulationPopup: false);
        m_DialogueText.Value = string.Join(" ", dialogue.IntroText.Select(TranslationsDataManager.GetKeyValue));
        var icon = "char_icons/" + dialogue.CharName;
        // An icon that is not among the resources clears the texture instead of being loaded.
        m_CharacterIcon.Texture = Resources.Contains(icon) ? Resources.Load<Texture>(icon) : null;
        m_CompleteTick.SetActive(dialogue.SourceObject?.completed == true);
        // The button depends on the requirement alone, so a dialogue that is already complete
        // still shows it.
        m_CompleteButton.SetActive(dialogue.DialogueRequirement != 0);
    }

    public void RemoveDialogueData() => m_DialoguePanel?.RemoveDialogue(m_DialogueData);

    public void MarkDialogueComplete() => KelpmoorAdminConfirmPopup.Instance.Display("Mark this quest as complete?", yes =>
    {
        if (!yes)
            return;

        Debug.Log($"Marking quest complete {m_DialogueData.id}");
        foreach (var target in m_DialogueData.TargetObjects)
            target.completed = true;
        // Initialise reads the tick from this flag, so it is set along with the targets; otherwise
        // the tick would be gone after the next refresh.
        m_DialogueData.SourceObject?.completed = true;
        m_CompleteTick.SetActive(true);
    });
}
