/*
 * Edits the value of one event key, which Refresh reads into the box after the shared fill delay.
 * Updated writes each whole number straight into the save's dictionary as it arrives.
 */
using System.Globalization;

namespace Quillhaven.Kelpmoor.Admin.Panels;

/// <summary>An event key as it is stored, with its whole-number value.</summary>
public sealed class KelpmoorAdminEventKeyField : Component
{
    public required Text m_Title;
    public required InputField m_InputField;

    private GameSaveData? m_SaveData;
    private string m_Key = "";

    public void Initialise(GameSaveData save, string key)
    {
        m_SaveData = save;
        m_Key = key;
        Invoke(Refresh, KelpmoorAdminDataField.FillDelaySeconds);
    }

    public void Refresh()
    {
        m_Title.Value = m_Key;
        if (m_SaveData?.EventKeyDictionary?.TryGetValue(m_Key, out var value) == true)
            m_InputField.Value = value.ToString(CultureInfo.InvariantCulture);
    }

    public void Updated(string text)
    {
        Debug.Log("Event key " + m_Key + " set to " + text);
        // Text that is not an int, such as an empty box or 1.5, leaves the stored value as it was,
        // though it is logged above.
        if (m_SaveData?.EventKeyDictionary is { } keys && int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            keys[m_Key] = value;
    }
}
