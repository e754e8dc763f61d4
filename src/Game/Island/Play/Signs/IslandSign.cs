using System.Globalization;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Signs;

/// <summary>Shows an island's name and its owner's reputation, on whichever labels it has. At home, the island is named here.</summary>
public sealed partial class IslandSign : GridSceneInteractionObject
{
    public Text? SignTextLabel;

    /// <summary>Takes the place of the plain label, except in a language that needs the system's font.</summary>
    public Text? m_TMProSignTextLabel;

    public Text? SignReputationLabel;
    public QVTextMesh? SignTextMesh;
    public QVTextMesh? ReputationLabel;

    public void SetSignText(string text)
    {
        var isStyled = m_TMProSignTextLabel.Exists && !TranslationsDataManager.Instance.UseSystemFont;
        (isStyled ? m_TMProSignTextLabel : SignTextLabel)?.Value = text;
        m_TMProSignTextLabel?.SceneObject.SetActive(isStyled);
        SignTextLabel?.SceneObject.SetActive(!isStyled);
        SignTextMesh?.Text = text;
    }

    public void SetReputationText(string text)
    {
        SignReputationLabel?.Value = text;
        ReputationLabel?.Text = text;
    }

    public void UpdateReputation()
    {
        var reputation = GameStateManager.Instance.IsHomeIsland ? SaveDataManager.Instance.Reputation
            : GameStateManager.Instance.IsSocialIsland ? SaveDataManager.Instance.GetCachedSocialUserGameStateData()?.Reputation
            : null;
        if (reputation is { } points)
            SetReputationText(points.ToString(CultureInfo.InvariantCulture));
    }

    protected override void OnStarted()
    {
        ShowIslandTitle();
        base.OnStarted();
        if (!GameStateManager.Instance.IsHomeIsland)
            GetComponent<Collider>()?.Enabled = false;
        UpdateReputation();
    }

    private void ShowIslandTitle() => SetSignText(GameStateManager.Instance.CurrentIslandTitle);
}
