namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>The save's single values: every data field and the birthday editor under its holder.</summary>
public sealed class KelpmoorAdminMainDataPanel : Component
{
    public required SceneObject m_DataFieldHolder;

    private GameSaveData? m_SaveData;

    public void Initialise(GameSaveData save)
    {
        m_SaveData = save;
        foreach (var field in m_DataFieldHolder.GetComponentsInChildren<KelpmoorAdminDataField>())
            field.Initialise(save);
        foreach (var editor in m_DataFieldHolder.GetComponentsInChildren<KelpmoorAdminBirthdayEditor>())
            editor.Initialise(save);
    }

    public void RefreshAll()
    {
        if (m_SaveData is { } save)
            Initialise(save);
    }
}
