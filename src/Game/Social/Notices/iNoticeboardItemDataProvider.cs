namespace Quillhaven.Kelpmoor.Game.Social.Notices;

/// <summary>One notice as a noticeboard shows it: an island character's, or one that a player wrote.</summary>
public interface iNoticeboardItemDataProvider
{
    string Body { get; }

    string Author { get; }

    /// <summary>When it was written, as the player reads a date; empty for a notice that has none.</summary>
    string Date { get; }

    long id { get; }

    /// <summary>Hands the author's picture to the callback, now or later; none when there is no picture.</summary>
    void LoadImage(Action<Texture?> loaded);

    /// <summary>Withdraws a callback handed to <see cref="LoadImage"/> that has not been called yet.</summary>
    void StopLoadingImage(Action<Texture?> loaded);
}
