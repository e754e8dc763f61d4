namespace Quillhaven.Kelpmoor.Game.Hud.Debugging;

/// <summary>Before start-up, with the debug screens' launch setting: says which mode this run plays in, and starts it.</summary>
public sealed class InitialisationDebugScreen : SingletonComponent<InitialisationDebugScreen>
{
    private const float DimmedAlpha = 0.2f;

    /// <summary>Server mode first, then local-file mode. The mode is fixed for the run, so they only show it.</summary>
    public required Toggle[] m_OnlineOfflineToggles;

    public required Toggle[] m_ServiceEnvironmentToggles;
    public required CanvasGroup m_ServiceEnvironmentAreaGroup;

    private Action mCompleteAction = () => { };
    private ServiceEnvironmentType mServiceEnvironment = ServiceEnvironmentType.PRODUCTION;

    public IReadOnlyList<Toggle> ServiceEnvironmentToggles => m_ServiceEnvironmentToggles;

    public ServiceEnvironmentType ServiceEnvironment => mServiceEnvironment;

    public void Show(Action completeAction) => mCompleteAction = completeAction;

    public void ButtonPressed_Start()
    {
        mCompleteAction();
        Unload();
    }

    public void SetupServiceEnvironmentToggles()
    {
    }

    public void OnlineOfflineChanged(bool isOn)
    {
    }

    public void ServiceEnvironmentChanged(bool isOn)
    {
    }

    protected override void OnStarted()
    {
        var serverMode = GlobalSettingsManager.USE_SERVER_PULL;
        m_OnlineOfflineToggles[0].IsOn = serverMode;
        m_OnlineOfflineToggles[1].IsOn = !serverMode;
        m_ServiceEnvironmentAreaGroup.Alpha = serverMode ? 1 : DimmedAlpha;
        mServiceEnvironment = GlobalSettingsManager.SERVICE_ENVIRONMENT;
        Ready();
    }
}
