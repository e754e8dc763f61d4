namespace Quillhaven.Kelpmoor.Game.UI.ScreenFlow;

/// <summary>The base of every full screen: it loads itself, slides down into view, and is destroyed once it has slid away.</summary>
/// <remarks>A derived screen's start step calls the base's, does its own set-up and ends with <c>Ready()</c>.</remarks>
public abstract partial class AbstractScreen<T> : SingletonUIBehaviour<T>, iAbstractScreen where T : AbstractScreen<T>
{
    /// <summary>True for a screen on the root canvas; any other slides by its world position.</summary>
    public bool UGUIScreen;

    /// <summary>Fitted to the safe area at the start, and whenever the screen changes size.</summary>
    public RectTransform? m_SafeArea;

    private readonly List<Action<iAbstractScreen>> mPreShowActions = [];
    private Action? _CloseScreenListener;

    public enum DragDropState
    {
        Inactive = 0,
        TestingState = 1,
        ScrollActive = 2,
        DragDropActive = 3,
    }

    public virtual bool DestroyOnHide => true;

    public virtual ScreensController.ScreenType ScreenType { get; set; }

    public virtual bool IgnoreCloseButton { get; set; }

    public virtual bool HidesMainCamera { get; set; }

    public virtual bool CloseEnabled { get; set; } = true;

    public virtual bool ShouldRespondToCloseButton => true;

    public virtual bool IsActingOutsideScreenFlow => false;

    protected DragDropState ActiveDragDropState { get; set; }

    public static void SetSceneObjectEnabled(SceneObject sceneObject, bool enabled) => sceneObject.SetActive(enabled);

    public static void SetLayerRecursively(SceneObject sceneObject, int layer) => sceneObject.SetLayerRecursively(layer);

    void iAbstractScreen.LoadInstance(Action<iAbstractScreen> loaded) => Load(() => loaded(Instance));

    public void SetAllElementsVisible(bool visible) => SceneObject.SetActive(visible);

    public virtual void UpdateLayout()
    {
        if (m_SafeArea.Exists)
            RootUGUICanvas.ResizeRectForSafeArea(m_SafeArea);
    }

    public virtual void AddPreShowAction(Action<iAbstractScreen>? action)
    {
        if (action is not null)
            mPreShowActions.Add(action);
    }

    public virtual void PreShow()
    {
        // By index, because an action may add another.
        for (var i = 0; i < mPreShowActions.Count; i++)
            mPreShowActions[i](this);
        mPreShowActions.Clear();
    }

    public virtual void SetCloseScreenListener(Action? listener) => _CloseScreenListener = listener;

    public virtual void ClearCloseScreenListener() => _CloseScreenListener = null;

    public virtual void ClosedByUser()
    {
        // Taken first, since a listener may itself close the screen.
        var listener = _CloseScreenListener;
        _CloseScreenListener = null;
        listener?.Invoke();
    }

    public virtual void NoLongerTopScreen() { }

    public virtual void HasBecomeTopScreenAfterPop() { }

    public virtual void CloseButtonPressed() { }

    public virtual bool ProcessCommandButton(SpecialButton button) => false;

    protected override void OnStarted()
    {
        SetAllElementsVisible(false);
        MeasureScrollPage();
        SetupScreenPosition();
        UpdateLayout();
    }

    protected override void OnUpdate() => SetupScreenPosition();

    protected override void OnSizeChanged() => UpdateLayout();
}
