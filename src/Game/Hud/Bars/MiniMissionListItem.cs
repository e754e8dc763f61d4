/*
 * Holds one mission for the list and tells a tap from a drag. A press starts in
 * Dragging_BeforeThreshold; enough vertical travel moves it to Dragging_ForScroller, and the
 * release turns it into TouchUp_ClickOK only if that never happened. The click handler acts on
 * that last state alone, so it relies on the release arriving before the click. Drag events are
 * passed on to the scroll view, since the item receives them in its place.
 */
namespace Quillhaven.Kelpmoor.Game.Hud.Bars;

/// <summary>One mission in the bar, shown by its giver's face. A still tap selects it; a drag scrolls the list.</summary>
public sealed class MiniMissionListItem
    : UIBehaviour, IDragHandler, IBeginDragHandler, IEndDragHandler, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    /// <summary>
    /// Measured up or down only; a travel of exactly 10 still counts as a tap.
    /// </summary>
    private const float SCROLL_DISTANCE_TO_CANCEL_CLICK = 10;

    public required Image BackgroundImage;
    public required RawImage CharacterIcon;
    public required SceneObject CompleteMarker;
    public required Image TimerMarker;

    /// <summary>
    /// Null until SetDialogueData is called, which has to come before Initialise for the giver's
    /// face to be found.
    /// </summary>
    private DialogueData? mDialogueData;
    private ScrollView? mScrollRect;
    private Action<SceneObject>? mItemSelectedDelegate;
    private TouchState mTouchState;
    private float mTouchDownY;

    private enum TouchState
    {
        Idle,
        Dragging_BeforeThreshold,
        Dragging_ForScroller,
        /// <summary>
        /// Stays set after the click, until the next press overwrites it.
        /// </summary>
        TouchUp_ClickOK,
    }

    public DialogueData? GetDialogueData() => mDialogueData;

    /// <summary>
    /// Without a mission this compares null with the id, which is false for every id.
    /// </summary>
    public bool DialogueDataHasID(int id) => mDialogueData?.id == id;

    /// <summary>
    /// Called for a new item and again whenever the list is refreshed in place, so it must bear
    /// repeating. The face and the completion mark are left to Initialise and Refresh.
    /// </summary>
    public void SetDialogueData(DialogueData mission, ScrollView scrollView, Action<SceneObject> onSelected)
    {
        (mDialogueData, mScrollRect, mItemSelectedDelegate) = (mission, scrollView, onSelected);
        BackgroundImage.Sprite = mission.Class switch
        {
            MissionClassType.MissionSideQuest => Resources.Load<Sprite>("UGUI/MiniMissionsBar/mini_mission_list_item_sidequest"),
            MissionClassType.MissionProcedural => Resources.Load<Sprite>("UGUI/MiniMissionsBar/mini_mission_list_item_procedural"),
            _ => BackgroundImage.Sprite,
        };
        TimerMarker.SceneObject.SetActive(mission.IsProcedural && mission.time_expire != 0 && !DialogueManager.IsMissionComplete(mission));
    }

    /// <summary>A giver without a portrait keeps the template's picture.</summary>
    public void Initialise() =>
        CharacterIcon.Texture = DialogueManager.GetCharacterIconTextureForName(mDialogueData?.CharName) ?? CharacterIcon.Texture;

    public void Refresh() => CompleteMarker.SetActive(mDialogueData is not null && DialogueManager.IsMissionComplete(mDialogueData));

    public void OnPointerDown(PointerEvent pointer)
    {
        mTouchDownY = HeightOf(pointer);
        mTouchState = TouchState.Dragging_BeforeThreshold;
        Play(MainMenuController.GUISound.ButtonMouseDown);
    }

    public void OnBeginDrag(PointerEvent pointer) => mScrollRect?.OnBeginDrag(pointer);

    /// <summary>
    /// The list scrolls from the first movement; the threshold decides only whether the release may
    /// still click. Pressed at 100, a drag to 92 is still a tap, while one to 88 cancels it and
    /// hides the details, once for each press.
    /// </summary>
    public void OnDrag(PointerEvent pointer)
    {
        mScrollRect?.OnDrag(pointer);
        var travelled = MathF.Abs(HeightOf(pointer) - mTouchDownY);
        if (mTouchState != TouchState.Dragging_BeforeThreshold || travelled <= SCROLL_DISTANCE_TO_CANCEL_CLICK)
            return;

        mTouchState = TouchState.Dragging_ForScroller;
        MiniMissionsBar.Instance.HideMissionDetails();
    }

    public void OnEndDrag(PointerEvent pointer) => mScrollRect?.OnEndDrag(pointer);

    /// <summary>
    /// A press that was never cancelled becomes a click; from any other state the item goes idle
    /// and the click that may follow is ignored.
    /// </summary>
    public void OnPointerUp(PointerEvent pointer) =>
        mTouchState = mTouchState == TouchState.Dragging_BeforeThreshold ? TouchState.TouchUp_ClickOK : TouchState.Idle;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (mTouchState != TouchState.TouchUp_ClickOK)
            return;

        Play(MainMenuController.GUISound.Select);
        mItemSelectedDelegate?.Invoke(SceneObject);
    }

    /// <summary>
    /// A newly built item gets its completion mark here, as building it does not call Refresh.
    /// </summary>
    protected override void OnStarted() => Refresh();

    private static void Play(MainMenuController.GUISound sound)
    {
        if (MainMenuController.Instance.Exists)
            MainMenuController.Instance.PlayGUISound(sound);
    }

    /// <summary>
    /// Measured in the scroll view, which stays still; the item itself moves with the finger as the
    /// list scrolls, so travel measured in it would come out too small. Without a scroll view the
    /// item's own rectangle serves.
    /// </summary>
    private float HeightOf(PointerEvent pointer) =>
        UGUIUtils.GetPointerPositionInTransform(mScrollRect?.RectTransform ?? RectTransform, pointer).Y;
}
