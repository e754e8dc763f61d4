namespace Quillhaven.Kelpmoor.Game.Island.Play.Interaction;

/// <summary>An island object that wants to know when the party comes into its scene.</summary>
public interface IRefreshOnSceneChange
{
    void OnGridSceneChanged(bool isActiveScene);
}
