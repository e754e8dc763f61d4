/*
 * Plays the opening of a visit to an island and decides when the menu buttons may appear.
 * BoatIntroStarted resets the completion flags, and ProcessArrivalEvents chooses one course: the
 * prologue, the home guide, the taxi or nothing special. The boat reports to
 * BoatArrivalAnimFinished and the events to ArrivalEventsComplete; each sets its own flag and
 * checks the other's, so the later report brings up the buttons.
 */
using System.Collections;
using static Quillhaven.Kelpmoor.Game.Island.Play.Objects.GridSceneInteractionObject;

namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

// An arrival has two halves, the boat's and the events', which may finish in either order.
public sealed partial class GridSceneInteractionController
{
    public const string HOME_ISLAND_FIRST_TIME_TUTORIAL_KEY = "HomeIsland_First_Time_Tutorial_Dialogue";
    private const int HomeGuideUid = 1000010;
    private const float IslandTitleSeconds = 3;

    private bool mBoatArrivalComplete, m_ArrivalEventsComplete, mHandlingArrivalEvents;

    private static bool IsFirstVisitHome =>
        GameStateManager.Instance.IsHomeIsland && !SaveDataManager.Instance.HasEventKey(HOME_ISLAND_FIRST_TIME_TUTORIAL_KEY);

    public void BoatIntroStarted()
    {
        // Behind a long title screen the boat may be in already, and would never report again.
        mBoatArrivalComplete = SceneManager.FindComponent<BoatStartPosition>() is { HasArrived: true };
        // Cleared for each arrival, or the flag left by the last island would let the buttons show
        // before this one's events are done.
        m_ArrivalEventsComplete = false;
        ActiveGameState = GameState.PlayingBoatArrival;
    }

    public void ProcessArrivalEvents()
    {
        // Starting from Exploring lets the check at the end see whether an event has taken over by
        // changing the state.
        ActiveGameState = GameState.Exploring;
        mHandlingArrivalEvents = false;
        if (GameStateManager.IsInPrologue)
            PlayPrologueIntro();
        else if (IsFirstVisitHome)
            MeetHomeGuide();
        else if (TaxiMissionControlObject.Instance is var taxi && taxi.Exists && taxi.TaxiMissionComplete)
            StartRoutine(TaxiArrivalSequence(taxi, ArrivalEventsComplete));
        else
            ArrivalEventsComplete();

        // With nothing in charge and the boat still moving, the state goes back to waiting.
        // BoatArrivalAnimFinished returns early in any other state, so without this step it would
        // not show the buttons.
        if (ActiveGameState == GameState.Exploring && !mHandlingArrivalEvents && !mBoatArrivalComplete)
            ActiveGameState = GameState.PlayingBoatArrival;
    }

    public void ArrivalEventsComplete()
    {
        if (ResumeScreen.Instance.Exists)
            ResumeScreen.Instance.Show(GameStateManager.Instance.CurrentIslandTitle, true, IslandTitleSeconds);
        m_ArrivalEventsComplete = true;
        if (mBoatArrivalComplete && !InteractionActive)
            ShowMenuButtons();
    }

    public void BoatArrivalAnimFinished()
    {
        // Set before the state test, so that events still running when the boat arrives can find
        // it later and show the buttons themselves.
        mBoatArrivalComplete = true;
        if (ActiveGameState != GameState.PlayingBoatArrival)
            return;

        ActiveGameState = GameState.Exploring;
        if (m_ArrivalEventsComplete)
            ShowMenuButtons();
    }

    /// <summary>
    /// The hold on skipping ends once MeetHomeGuide has set the event key, as IsFirstVisitHome is
    /// false from then on.
    /// </summary>
    private static void SkipBoatArrival()
    {
        if (!IsFirstVisitHome)
            SceneManager.FindComponent<BoatStartPosition>()?.SkipAnimation();
    }

    private void PlayPrologueIntro()
    {
        if (Scene.GetComponentInChildren<TutorialStartPosition>() is not { } start)
            return;

        SetInteractingWithObject(start, InteractionType.Talk);
        start.PlayIntroAnimation();
    }

    private void MeetHomeGuide()
    {
        if (ResumeScreen.Instance.Exists)
            ResumeScreen.Instance.DisableInitialQuestDisplay();

        // Without a guide the events must still be reported as complete, or the menu buttons would
        // wait for them in vain. The key stays unset, so the meeting is tried again on the next
        // visit.
        if (Scene.GetComponentsInChildren<DialogueObject>().FirstOrDefault(talker => talker.mOriginalUID == HomeGuideUid) is not { } guide)
        {
            ArrivalEventsComplete();
            return;
        }

        // Set before the talk begins, so a talk broken off midway is not started afresh on the
        // next visit.
        SaveDataManager.Instance.SetEventKey(HOME_ISLAND_FIRST_TIME_TUTORIAL_KEY, 1);
        StartRoutine(HomeIslandFirstArrivalSequence(guide, ArrivalEventsComplete));
    }

    private IEnumerator HomeIslandFirstArrivalSequence(DialogueObject guide, Action complete)
    {
        mHandlingArrivalEvents = true;
        SetInteractingWithObject(guide, InteractionType.Talk);
        yield return Wait.Seconds(BoatStartPosition.INTRO_TRANSITION_TIME);

        mHandlingArrivalEvents = false;
        guide.SetDialogueCompleteCallback(_ =>
        {
            // The interaction is closed before complete runs, because ArrivalEventsComplete holds
            // the buttons back while one is active.
            guide.StopInteracting();
            ObjectInteractionCompleted();
            complete();
            RestoreInterface();
        });
        guide.StartInteracting(InteractionType.Talk, Party.Leader);
    }

    private IEnumerator TaxiArrivalSequence(TaxiMissionControlObject taxi, Action complete)
    {
        // During this wait the taxi has not yet taken over the interaction, so the flag is what
        // tells ProcessArrivalEvents that an event is under way.
        mHandlingArrivalEvents = true;
        yield return Wait.Seconds(BoatStartPosition.GetAnimationTimeForPartySize(Party.NumActiveCharacters));

        mHandlingArrivalEvents = false;
        // Handed over before the talk starts, so that its end has somewhere to report.
        taxi.SetArrivalEventCompleteCallback(complete);
        SetInteractingWithObject(taxi, InteractionType.Talk);
        taxi.StartInteracting(InteractionType.Talk, Party.Leader);
    }
}
