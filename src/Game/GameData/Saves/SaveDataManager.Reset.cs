using System.Collections;

namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

// Starting the save again from one of the shipped saves. The caller then restarts the game, which loads it.
public sealed partial class SaveDataManager
{
    private const string DefaultStateName = "default";

    private static readonly (string StateName, string Resource)[] ResetKinds =
    [
        (DefaultStateName, DefaultSaveResource),
        ("prologueskipped", "GameSaves/PrologueSkipped"),
        ("progress", "GameSaves/SaveDataProgress1"),
        ("unlocked", DefaultSaveResource),
    ];

    /// <param name="kind">0 a new game, 1 past the prologue, 2 well on, 3 all unlocked (on the server; here a new game).</param>
    public void DeleteSaveData(int kind, Action? success, Action? error)
    {
        ClearTransactionsCache();
        PhotoDataManager.Instance.ClearCachedData();
        var (stateName, resource) = kind >= 0 && kind < ResetKinds.Length ? ResetKinds[kind] : ResetKinds[0];
        if (GlobalSettingsManager.USE_SERVER_PULL)
        {
            StartRoutine(ResetStateOnTheServer(stateName, success, error));
            return;
        }

        ReplaceLocalSave(resource);
        success?.Invoke();
    }

    /// <summary>Carries the session, which the server needs to know whose save it resets.</summary>
    public IEnumerator ResetStateOnTheServer(string stateName, Action? success, Action? error)
    {
        var form = new WebForm();
        form.AddField("state", stateName);
        var request = WebRequest.Post(SocialDataManager.Instance.UserUrl("/reset-save-state/"), form);
        yield return request;

        if (request.IsWebError())
        {
            Debug.LogWarning("reset-save-state ERROR: " + request.Error);
            error?.Invoke();
        }
        else
        {
            success?.Invoke();
        }
    }

    public IEnumerator ResetPrologueDelay(Action success)
    {
        yield return Wait.Seconds(PrologueResetDelaySeconds);
        success();
    }

    /// <summary>Writes the shipped save in place of the player's, and writes nothing more: the game in memory is left behind.</summary>
    private void ReplaceLocalSave(string resource)
    {
        LocalSave.Flush();
        File.Delete(LocalSave.FilePath);
        File.Delete(DataPath(JSON_FILE));
        mMergedHomeIsland = null;
        SafeFile.Write(LocalSave.FilePath, Resources.Load<BinaryAsset>(resource).Bytes);
        mExpiredInstance = true;
    }
}
