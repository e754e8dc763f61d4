namespace Quillhaven.Kelpmoor.Game.Sea.Islands;

/// <summary>
/// What a tap on the map finds. It also dresses its island: the name, clouds that gather while one is away, and what waits there.
/// </summary>
public sealed partial class MapTargetButtonController : Component
{
    private const float TitleScale = 0.1f, TitleTurn = -20, TitleHeight = 10;
    private const float TitleSeconds = 0.5f;
    private const float ShowDelayPerMarker = 0.1f, HideDelayPerMarker = 0.025f;

    public SceneObject? TitleScrollContainer;

    /// <summary>They share one material.</summary>
    public List<Renderer> IslandRenderers = [];

    public List<IslandDetailMarker> DetailMarkers = [];
    public SeaObjectType MapTargetType;

    private SceneObject? mIslandTitleScroll;
    private bool mDetailsVisible = true;
    private bool mInitialised;

    public int IslandId { get; private set; }
    public Vector3 InitialScale { get; set; }

    /// <summary>The island's name board, shown on the world canvas over <see cref="TitleScrollContainer"/>; absent for a friend's island.</summary>
    public SceneObject? TitleScroll => mIslandTitleScroll;

    public SceneObject IslandRoot => (Transform.Parent ?? Transform).SceneObject;
    public bool IsFriendsIsland => MapTargetType == SeaObjectType.SeaObjectSocialIsland && IslandId != MapDataManager.HomeIslandId;

    /// <summary>In world space. Without renderers, it is just the button's own position.</summary>
    public Bounds IslandBounds => IslandRenderers.Count == 0
        ? new(Transform.Position, Vector3.Zero)
        : IslandRenderers.Select(renderer => renderer.Bounds).Aggregate((all, next) => all.Including(next));

    public void SetupForIsland(int islandId)
    {
        (IslandId, mInitialised) = (islandId, true);
        DisplayAppropriateMarkers();
    }

    /// <summary>
    /// A button stays shown for as long as its sea object stands on the map: its look is settled by its recency and markers, so there is
    /// nothing more to check here.
    /// </summary>
    public void CheckButtonVisible() { }

    public void RefreshTitle()
    {
        if (mIslandTitleScroll.Exists && mIslandTitleScroll.GetComponentInChildren<Text>(includeInactive: true) is { } title)
            title.Value = MapDataManager.Instance.GetSeaObjectName(IslandId);
    }

    public void SetDetailsVisible(bool visible)
    {
        if (visible == mDetailsVisible || mIslandTitleScroll is not { } scroll)
            return;

        mDetailsVisible = visible;
        Tween.StopAll(scroll.Transform);
        if (visible)
            ShowTitle(true);
        scroll.Transform.TweenLocalScale(visible ? TitleScale : 0, TitleSeconds).Eased(Ease.QuadInOut)
            .OnComplete(visible ? null : () => ShowTitle(false));
    }

    public void SetIslandDetailMarkersVisible(bool visible)
    {
        if (visible && mCurrentRecency == MapDataManager.IslandVisitRecency.NeverVisited)
            return;

        foreach (var (index, marker) in DetailMarkers.Index())
        {
            if (visible)
                marker.Show(index * ShowDelayPerMarker);
            else
                marker.Hide(index * HideDelayPerMarker);
        }
    }

    public void FadeToTransparent(float duration) =>
        TransparentObjectManager.Instance.MakeObjectTransparent(IslandRoot, 0, duration, false);

    protected override void OnCreated() => InitialScale = IslandRoot.Transform.LocalScale;

    protected override void OnStarted()
    {
        BoatSceneInteractionController.Instance.RegisterMapIslandButton(this);
        if (IsFriendsIsland)
            return;

        mIslandTitleScroll =
            Resources.Load<SceneObject>("UGUI/Map/IslandTitleScroll").Instantiate(WorldUGUICanvas.Instance.Canvas.Transform);
        (mIslandTitleScroll.Transform.LocalScale, mIslandTitleScroll.Transform.LocalRotation) =
            (new(TitleScale), Quaternion.Euler(0, TitleTurn, 0));
        PlaceTitle();
        RefreshTitle();
    }

    protected override void OnEnabled()
    {
        ShowTitle(true);
        PlaceTitle();
        if (mInitialised)
            DisplayAppropriateMarkers();
    }

    protected override void OnDisabled() => ShowTitle(false);

    protected override void OnUpdate() => PlaceTitle();

    protected override void OnDestroyed()
    {
        if (mIslandTitleScroll.Exists)
            mIslandTitleScroll.Destroy();
        mClonedMaterial?.Destroy();
    }

    private void ShowTitle(bool isShown)
    {
        if (mIslandTitleScroll.Exists)
            mIslandTitleScroll.SetActive(isShown);
    }

    private void PlaceTitle()
    {
        if (mIslandTitleScroll.Exists)
            mIslandTitleScroll.Transform.Position =
                TitleScrollContainer.Exists ? TitleScrollContainer.Transform.Position : Transform.Position + Vector3.Up * TitleHeight;
    }
}
