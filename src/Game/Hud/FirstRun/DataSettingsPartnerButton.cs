namespace Quillhaven.Kelpmoor.Game.Hud.FirstRun;

/// <summary>Names one advertising or analytics partner, and opens its page.</summary>
public sealed class DataSettingsPartnerButton : Component
{
    public required Text m_TitleLabel;
    public required Text m_LinkLabel;
    public string m_Title = "";

    /// <summary>The address without its scheme.</summary>
    public string m_Link = "";

    public void Pressed() => QVNativeCode.LaunchURL("http://" + m_Link);

    protected override void OnStarted() => (m_TitleLabel.Value, m_LinkLabel.Value) = (m_Title, m_Link);
}
