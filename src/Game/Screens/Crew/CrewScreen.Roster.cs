using static Quillhaven.Kelpmoor.Game.UI.Overlays.CameraObjectOverlayManager;

namespace Quillhaven.Kelpmoor.Game.Screens.Crew;

// The members on show, a page each. They are the party's own characters, borrowed while the screen is up.
public sealed partial class CrewScreen
{
    private const int NoSlot = -1;
    private const float FacingViewer = 180;

    /// <summary>A member is fitted as a puppet half a metre wide and as tall as the captain, with the feet at the origin.</summary>
    private static readonly Bounds RosterBounds = new(new Vector3(0, 0.85f, 0), new Vector3(0.5f, 1.75f, 0));

    /// <summary>
    /// The index here is also the page number in CharacterScroller, so additions and removals must
    /// be made to both.
    /// </summary>
    private readonly List<SceneObject> m3DCharacters = [];

    /// <summary>At sea the party's characters went with the island, so the screen shows models of its own, made from the records.</summary>
    private readonly HashSet<SceneObject> mStandIns = [];
    private int mSelected3DCharacterIndex;
    private BaseCharacterMovementController? mSelected3DCharacterMovementController;
    private CharacterData? mSelected3DCharacterData;
    private CustomCharacter? mSelected3DCustomCharacter;
    private RaceAccessorySet? mSelected3DCharacterRaceAccessorySet;
    private Vector2 scrollVisiblePosition, scrollHiddenPosition;

    public int RosterCount => m3DCharacters.Count;

    public CharacterData? SelectedCharacter => mSelected3DCharacterData;

    private bool IsHiring => ActiveMode == CrewScreenMode.Hiring;

    /// <summary>The scroller's arrows move by this many pages.</summary>
    public void AutoScrollCrewScreen(int increment) => CharacterScroller.ScrollIncrement(increment);

    /// <summary>
    /// Hiding moves the root and leaves the list, the pages and the selection untouched, so
    /// ShowCharacters has nothing to rebuild.
    /// </summary>
    public void HideCharacters() => CharacterRoot3D.AnchoredPosition = scrollHiddenPosition;

    public void ShowCharacters() => CharacterRoot3D.AnchoredPosition = scrollVisiblePosition;

    public void CharacterChanged(int index)
    {
        // A repeated report of the current page must not cancel an open confirmation or redraw the
        // panel.
        if (index == mSelected3DCharacterIndex)
            return;

        CancelConfirmation();
        SetSelectedCharacterIndex(index);
        RefreshCurrentScreen();
    }

    private void CreateCrewCharacters()
    {
        Party.BuildPartyIfRequired();
        Party.SetCaptainLampAllowed(false);
        // A copy of the list, since the loop below detaches characters from their parents while
        // walking it.
        var holders = Party.AllCharacters.ToList();
        if (holders.TrueForAll(holder => holder.Exists))
        {
            foreach (var holder in holders)
            {
                if (GridScenePartyController.MoverOf(holder).CharData is { temporary: false } member && BelongsOnRoster(member))
                    Add3DCharacter(holder);
            }
        }
        else
        {
            AddStandIns();
        }

        SetSelectedCharacterIndex(0);
    }

    private void AddStandIns()
    {
        foreach (var member in Party.ActiveCharacterData.Where(member => !member.temporary && member.status == (int)CharacterStatus.Regular))
        {
            if (!BelongsOnRoster(member))
                continue;

            var model = GridScenePartyController.CreateCharacter(member);
            if (model.GetComponent<BaseCharacterMovementController>() is { } mover)
                mover.Enabled = false;
            // This set is how HandBack knows to destroy the model and not return it to the party.
            mStandIns.Add(model);
            Add3DCharacter(model);
        }
    }

    /// <summary>The clothier's shop shows people only, and the pet outfitter's pets only.</summary>
    private bool BelongsOnRoster(CharacterData member)
    {
        // A member without a look counts as a person: shown at the clothier's, left out at the pet
        // outfitter's. In the other modes everyone belongs.
        var isPet = member.avatar_definition is { } look && CharacterAccessoriesManager.IsPet(look);
        return isPet ? ActiveMode != CrewScreenMode.PurchasingClothing : ActiveMode != CrewScreenMode.PurchasingPetAccessories;
    }

    private void Add3DCharacter(SceneObject character)
    {
        m3DCharacters.Add(character);
        // The mover is told whether this is a hiring visit, and HandBack passes the same flag on
        // return, so ActiveMode must not change in between.
        GridScenePartyController.MoverOf(character).SetCharacterScreenEnabled(true, IsHiring);
        character.Transform.SetParent(null, keepWorldPlacement: true);
        var page = CharacterScroller.CreatePage();
        CameraObjectOverlayManager.Instance.TrackObject(character, page, TrackingFlags.SCALE | TrackingFlags.POSITION_XYZ, RosterStencil, RosterBounds);
        // Tracking covers scale and position but not rotation, so the facing is set here.
        character.Transform.Rotation = Quaternion.Euler(0, FacingViewer, 0);
    }

    /// <summary>
    /// Repeated calls do no harm: once the list is empty there is nothing left to hand back.
    /// </summary>
    private void RemoveCharactersFromScreen()
    {
        CancelConfirmation();
        foreach (var character in m3DCharacters)
            HandBack(character);
        m3DCharacters.Clear();
        CharacterScroller.RemoveAllPages();
    }

    private void HandBack(SceneObject character)
    {
        // A character may have been destroyed while it was on show, and then there is nothing to
        // return.
        if (!character.Exists)
            return;

        // A tween still running would go on moving the character after the screen has given it up.
        Tween.StopAll(character.Transform);
        if (CameraObjectOverlayManager.Instance.Exists)
            CameraObjectOverlayManager.Instance.StopTrackingObject(character);
        if (mStandIns.Remove(character))
            character.Destroy();
        else
            GridScenePartyController.MoverOf(character).SetCharacterScreenEnabled(false, IsHiring);
    }

    private void SetSelectedCharacterIndex(int index)
    {
        mSelected3DCharacterIndex = index;
        // An index outside the list gives null, which then clears the mover, the data and the
        // accessory set. This is how an empty roster ends up with no selection.
        var holder = m3DCharacters.ElementAtOrDefault(index);
        mSelected3DCharacterMovementController = holder is null ? null : GridScenePartyController.MoverOf(holder);
        mSelected3DCustomCharacter = holder?.GetComponentInChildren<CustomCharacter>();
        mSelected3DCharacterData = mSelected3DCharacterMovementController?.CharData;
        mSelected3DCharacterRaceAccessorySet = mSelected3DCharacterData?.avatar_definition is { } look
            ? CharacterAccessoriesManager.GetAccessorySetForRace(look.race)
            : null;
        RefreshArrows();
    }

    private void RefreshArrows()
    {
        // Arrows appear in landscape with more than one member. Of three members, the first shows
        // the right arrow, the second both and the third the left.
        var shown = m3DCharacters.Count > 1 && !PlatformUtils.PortraitMode;
        ScrollArrowLeft.SetActive(shown && mSelected3DCharacterIndex > 0);
        ScrollArrowRight.SetActive(shown && mSelected3DCharacterIndex < m3DCharacters.Count - 1);
    }
}
