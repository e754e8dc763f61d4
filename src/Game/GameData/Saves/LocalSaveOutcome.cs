namespace Quillhaven.Kelpmoor.Game.GameData.Saves;

/// <summary>What reading the local save found.</summary>
public enum LocalSaveOutcome
{
    /// <summary>There has never been a save.</summary>
    None,

    Loaded,

    /// <summary>The save was damaged or missing, and the one before it was read instead.</summary>
    Restored,

    /// <summary>The save opened but did not play, so the copy that had played was read instead.</summary>
    FellBack,

    /// <summary>There was a save, but no copy of it could be read.</summary>
    Lost,
}
