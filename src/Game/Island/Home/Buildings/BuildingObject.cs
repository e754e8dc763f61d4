/*
 * Decides whether a character may enter a building and plays the walk through its door. OnStarted
 * tests the hours and event key and, where enabled, makes sure the interior subsection exists.
 * StartInteracting tests again and then leads to the construction screens, the entry sequence or a
 * closed notice, which a later tap dismisses through ProcessTap. TestIsOpen leaves its answer in
 * mIsOpen and the matching text key in ClosedMessage, so it has to run before either is used.
 * Theme changes reach the interior through ApplyThemeInternals, which remembers the last theme it
 * applied.
 */
using System.Collections;

namespace Quillhaven.Kelpmoor.Game.Island.Home.Buildings;

/// <summary>A building that can be entered. Its interior is the subsection of the map that bears its uid.</summary>
public class BuildingObject : ConstructionObject
{
    private const float HoursPerDay = 24, CrewStride = 5, IslanderStride = 2;

    public int OpenHour;
    public int CloseHour = 24;
    public string ClosedString = "ui/building_closed";
    public string ClosedEventKeyString = "ui/building_closed_eventkey";
    public string RequiredEventKey = "";
    public bool PlayAnimationOnEnter = true;
    public bool PlayCharacterEnterAnimation = true;

    /// <summary>The way the front faces; those who enter walk the other way.</summary>
    public Vector3 BuildingEnterOffset = Vector3.Forward;

    public QVAudioSourceController? mAudioController;
    public AudioClip? mOpenDoorSound;

    private Vector3 characterSourcePosition;
    /// <summary>
    /// Starts at 0, so theme 0 counts as already applied and leaves the interior as it was created.
    /// </summary>
    private int mThemeInternalApplied;

    /// <summary>Only buildings that stand in the map's grid get an interior.</summary>
    public bool EnableCreateSubsection { get; set; }

    public virtual bool SaveSubsectionInMap => true;

    protected bool mIsOpen { get; set; } = true;

    protected string ClosedMessage { get; set; } = "";

    protected AnimationPlayer? Door => BuiltAsset.Exists ? BuiltAsset.GetComponentInChildren<AnimationPlayer>() : null;

    /// <summary>Hours that close before they open run through midnight; 0 to 0 never opens.</summary>
    public static bool IsWithinHours(int openHour, int closeHour, float partOfDay)
    {
        // Hours become fractions of the day, both ends included. From 22 to 6, a fraction of 0.95
        // is past 22 / 24 = 0.917 and counts as open, while 0.5 is neither past that nor before 6
        // / 24 = 0.25 and counts as closed.
        var (hasOpened, hasNotClosed) = (partOfDay >= openHour / HoursPerDay, partOfDay <= closeHour / HoursPerDay);
        // Equal hours other than 0 take the midnight branch, where one of the two tests is bound
        // to hold: 8 to 8 is open all day.
        return (openHour, closeHour) != (0, 0) && (closeHour > openHour ? hasOpened && hasNotClosed : hasOpened || hasNotClosed);
    }

    public bool IsBuildingPlaced() => mOriginalUID == 0;

    public virtual void TestIsOpen()
    {
        var lacksKey = RequiredEventKey.Length > 0 && SaveDataManager.Instance.GetEventKey(RequiredEventKey) == 0;
        mIsOpen = !lacksKey && IsWithinHours(OpenHour, CloseHour, EnvironmentManager.Instance.PercentThroughDay);
        // A missing key takes precedence over the hours, so the notice does not name times that
        // would not help.
        if (!mIsOpen)
            ClosedMessage = lacksKey ? ClosedEventKeyString : ClosedString;
    }

    /// <summary>
    /// Falls back to theme 0 when the current theme has no template; null means that neither
    /// exists, and the callers here then leave the map alone.
    /// </summary>
    public virtual BinaryAsset? GetBuildingInternalTemplate() =>
        DecorationDataManager.Instance.LoadBuildingTemplateAsset(GridItemId, mThemeID) ?? DecorationDataManager.Instance.LoadBuildingTemplateAsset(GridItemId, 0);

    public virtual void CheckMapSubsectionExists()
    {
        if (!MasterMapDataManager.Instance.CheckSubsectionExists(mOriginalUID) && GetBuildingInternalTemplate() is { } template)
            MasterMapDataManager.Instance.CreateMapSubsection(mOriginalUID, template.Bytes, generateUIDs: true, GridItemId, SaveSubsectionInMap);
    }

    public void NPCEnterBuilding(BaseCharacterMovementController character, BehaviourBrain.GenericEventCallback callback) =>
        StartRoutine(WalkIntoBuildingSequence(character, isCrewCharacter: false, callback));

    public void ReturnFromBuilding() => leadCharacter?.WalkToPosition(characterSourcePosition);

    public override void ProcessProperties()
    {
        OpenHour = GetIntProperty("open_hour", GridItemPropertyType.IntegerValueProperty, OpenHour);
        CloseHour = GetIntProperty("close_hour", GridItemPropertyType.IntegerValueProperty, CloseHour);
        ClosedString = GetStringProperty("closed_message", GridItemPropertyType.TranslationStringProperty, ClosedString) ?? "";
        ClosedEventKeyString = GetStringProperty("closed_event_key_message", GridItemPropertyType.TranslationStringProperty, ClosedEventKeyString) ?? "";
        // A null string becomes empty, so TestIsOpen can read RequiredEventKey.Length without a
        // null check.
        RequiredEventKey = GetStringProperty("required_event_key", GridItemPropertyType.StringValueProperty, RequiredEventKey) ?? "";
        base.ProcessProperties();
    }

    public override void SaveThemeProperty(int newThemeID, List<SaveTransaction>? transactions)
    {
        base.SaveThemeProperty(newThemeID, transactions);
        ApplyThemeInternals();
    }

    public override void LoadBuiltAssetForTheme()
    {
        base.LoadBuiltAssetForTheme();
        if (IsThemable)
            ApplyThemeInternals();
    }

    public override void StartInteracting(InteractionType interactionType, BaseCharacterMovementController? fromCharacter)
    {
        if (interactionType != InteractionType.EnterBuilding || fromCharacter is null)
        {
            base.StartInteracting(interactionType, fromCharacter);
            return;
        }

        // The hour may have moved on since the last test. The position is noted below before the
        // character walks off, for ReturnFromBuilding to use.
        TestIsOpen();
        (ActiveInteractionType, leadCharacter, characterSourcePosition) = (interactionType, fromCharacter, fromCharacter.Transform.Position);
        if (!IsBuilt)
            LaunchConstructionUIIfAllowed();
        else if (mIsOpen)
            StartRoutine(WalkIntoBuildingSequence(fromCharacter, isCrewCharacter: true, null));
        else
            ShowClosedNotice();
    }

    public override bool ProcessTap(Vector2 screenPosition, bool overButton)
    {
        // For a built but closed building a tap undoes ShowClosedNotice: the bubble goes, button 0
        // returns and the interaction ends.
        if (mIsOpen || !IsBuilt)
            return base.ProcessTap(screenPosition, overButton);

        SpeechBubbleController.Instance.Hide();
        MainMenuController.Instance.SetButtonActive(true, 0);
        EndInteraction();
        return true;
    }

    /// <summary>
    /// Needs at least four extents and skips the third. With left 1, right 3 and front 2 the local
    /// offset is (-1, 2.5, 2.5), then turned with the building; null or shorter extents give a
    /// point 2 above.
    /// </summary>
    public override Vector3 GetMarkerOffset() => Extents is [var left, var right, _, var front, ..]
        ? Transform.Rotation * new Vector3((right - left) * -0.5f, 2.5f, front + 0.5f)
        : Vector3.Up * 2;

    /// <summary>
    /// Position 0 is the clip's start and 1 its end; speed -1 plays it backwards and 0 holds the
    /// pose. The states are set after Play so that these values are written last.
    /// </summary>
    protected static void Swing(AnimationPlayer door, float from, float speed)
    {
        door.Play();
        foreach (var state in door.States)
            (state.WrapMode, state.NormalizedTime, state.Speed) = (WrapMode.ClampForever, from, speed);
    }

    protected static float SecondsToSwing(AnimationPlayer door) => door.States.FirstOrDefault()?.Length ?? 0;

    protected override void OnStarted()
    {
        base.OnStarted();
        TestIsOpen();
        if (EnableCreateSubsection)
            CheckMapSubsectionExists();
    }

    /// <summary>A room written in the level keeps its own furnishings whatever the building outside wears.</summary>
    private void ApplyThemeInternals()
    {
        // The template is loaded last, once the other tests have passed. An early return leaves
        // mThemeInternalApplied alone, so a later call tries again.
        if (TemporaryObject || mThemeID == mThemeInternalApplied || !DecorationDataManager.Instance.HasBuildingTemplate(GridItemId)
            || GetBuildingInternalTemplate() is not { } interior)
            return;

        var save = SaveDataManager.Instance;
        var (template, diff) = GameStateManager.Instance switch
        {
            { IsSocialIsland: true } => (save.CachedIslandTemplate, save.CachedIslandMapDiffWrapper),
            { IsHomeIsland: true } => (save.HomeIslandTemplate, save.HomeIslandMapDiffWrapper),
            _ => (null, null),
        };
        MasterMapDataManager.Instance.ApplyTemplateChangeToSubsection(mOriginalUID, interior.Bytes, generateUIDs: true, GridItemId, template, diff);
        mThemeInternalApplied = mThemeID;
    }

    private void ShowClosedNotice()
    {
        // ClosedMessage is a translation key set by TestIsOpen. An OpenHour of 9 turns [OPEN] into
        // *9:00*; a text without the marks stays as it is.
        var notice = TranslationsDataManager.GetKeyValue(ClosedMessage)
            .Replace("[OPEN]", $"*{OpenHour}:00*", StringComparison.Ordinal)
            .Replace("[CLOSE]", $"*{CloseHour}:00*", StringComparison.Ordinal);
        SpeechBubbleController.Instance.DisplayText(normalColorString + notice + endColorTag, animated: false, null, SceneObject, "noticeboard");
        MainMenuController.Instance.SetButtonActive(false, 0);
        BasicCameraController.Instance.AnimateToPosition(Transform.Position, 0.5f);
    }

    private IEnumerator WalkIntoBuildingSequence(BaseCharacterMovementController character, bool isCrewCharacter, BehaviourBrain.GenericEventCallback? callback)
    {
        if (isCrewCharacter)
            MainMenuController.Instance.SetButtonActive(false, 0);
        // Picked once and kept, so the door that opens is the one that closes; null skips both
        // swings but not the walk.
        var door = PlayAnimationOnEnter ? Door : null;
        if (PlayAnimationOnEnter)
            GetComponent<AudioSource>()?.Play();
        if (door is not null)
        {
            if (mOpenDoorSound is not null)
                mAudioController?.SetSound(mOpenDoorSound, playImmediately: false, loop: false, atIntervals: false, interval: 10);
            Swing(door, from: 0, speed: 1);
            yield return Wait.Seconds(SecondsToSwing(door));
        }

        var inwards = -(Transform.LocalRotation * BuildingEnterOffset.Normalized);
        var doorstep = character.Transform.Position;
        // Walks are measured from the scene's root, which indoors lies far from the world's origin.
        var inside = gridSceneManager.Transform.InverseTransformPoint(doorstep) + inwards * (isCrewCharacter ? CrewStride : IslanderStride);
        if (PlayCharacterEnterAnimation)
            character.WalkToPosition(inside);
        if (isCrewCharacter)
            GridSceneInteractionController.Instance.EnterBuilding(SceneObject, doorstep + inwards);
        // An islander with a door waits only 0.5 s, since the closing swing adds its own length;
        // the others wait 1.5 s.
        yield return Wait.Seconds(isCrewCharacter || door is null ? 1.5f : 0.5f);

        if (door is not null)
        {
            // Islanders shut the door behind them; behind the crew it is put back while the screen is dark.
            Swing(door, from: isCrewCharacter ? 0.01f : 0.99f, speed: isCrewCharacter ? 0 : -1);
            yield return Wait.Seconds(isCrewCharacter ? 0.1f : SecondsToSwing(door));
            door.Stop();
        }

        callback?.Invoke(true);
    }
}
