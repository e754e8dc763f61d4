namespace Quillhaven.Kelpmoor.Game.Sailing;

public partial class SailingActivityController : SingletonComponent<SailingActivityController>
{
    public void ResetCurrentBoatSteerAmount() { }

    public void Reset() { }

    public string FailedMissionCharacterName => "";

    public enum SailingDifficultyLevel { EASY, MEDIUM, HARD }

    public BaseSailingMinigameController? ActiveMinigameController { get; private set; }

    public bool DialogueActive => false;

    public bool UsePartyDecorations => false;

    public bool UseCullObjectAnimation => false;

    public float CullObjectDistance => -3;

    public Vector3 NearBoatViewPosition => new(0, 12.5f, 0);

    public Vector3 NearBoatViewOffset => new(0, 14, -46);

    public static SailingMiniGameDef GetAvoidSecurityMiniGame() => new(CourseType.AvoidSecurity, 0);

    public static SailingMiniGameDef GetRandomMinigame(float pathLength, List<CourseType>? excludeList) => new(CourseType.Slalom, 0);

    public static string GetTitleKeyForMinigame(CourseType courseType) => "slalom";

    public static SailingDifficultyLevel GetDifficultyLevel(int difficultyLevelInt) => (SailingDifficultyLevel)difficultyLevelInt;

    public static string GetTranslationKey(SailingDifficultyLevel level) => "ui/sailing_level_easy";

    public void SetPercentageZoomedIn(float percentage) { }

    public void TouchStarted(Vector2 start) { }

    public bool TouchUpdated(Vector2 current, Vector2 previous, Vector2 initial) => false;

    public void TouchEnded(Vector2 end, Vector2 initial, bool isTap) { }

    public void PrepareSailingMiniGame(SailingMiniGameDef def, int startIslandId, int destIslandId) => ActiveMinigameController = new();

    public void StartSailingCountdown() { }

    public void JourneyComplete() => ActiveMinigameController = null;

    public void StartSailingMiniGame(MiniGameBoostManager.SailingBoostType boost)
    {
        var route = BoatPathController.Instance;
        route.FinishDistanceFromEndOfPath = 5;
        route.SetDesiredSpeed(route.DesiredSpeed, 3);
        BoatMotionController.Instance.RenderCurrentLane = true;
        StartRoutine(ArriveAtTheEnd());

        System.Collections.IEnumerator ArriveAtTheEnd()
        {
            yield return Wait.Until(() => route.NearEndOfPath);
            BoatSceneInteractionController.Instance.ArrivedAtDestination(false);
        }
    }
}
