namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>A crew member's name, first skill and status. The name can be typed over, but is not kept.</summary>
public sealed class KelpmoorAdminCrewEntry : Component
{
    public required InputField m_NameInput;
    public required Text m_SkillText;
    public required Text m_StatusText;

    private CharacterData? mCharacter;

    public static string SkillOf(CharacterData character) => character.skills is [var first, ..]
        ? $"{(SkillType)first.type} lv {first.level}"
        : "No skill";

    public void Initialise(CharacterData character)
    {
        mCharacter = character;
        Invoke(Refresh, KelpmoorAdminDataField.FillDelaySeconds);
    }

    public void Refresh()
    {
        if (mCharacter is not { } character)
            return;

        m_NameInput.Value = character.name ?? "";
        m_SkillText.Value = SkillOf(character);
        m_StatusText.Value = ((CharacterStatus)character.status).ToString();
    }
}
