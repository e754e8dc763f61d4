namespace Quillhaven.Kelpmoor.Engine.Scenes;

/// <summary>A queued scene load, which a routine can wait for.</summary>
public sealed class SceneLoad : IWaitable
{
    internal SceneLoad(string name, bool isAdded) => (Name, IsAdded) = (name, isAdded);

    public event Action<SceneLoad>? Completed;

    public string Name { get; }
    public bool IsAdded { get; }
    public bool IsDone { get; private set; }

    /// <summary>Why the scene did not load; null when it did.</summary>
    public string? Error { get; private set; }

    internal void Finish(string? error)
    {
        (IsDone, Error) = (true, error);
        Log.Guard(() => Completed?.Invoke(this));
    }
}
