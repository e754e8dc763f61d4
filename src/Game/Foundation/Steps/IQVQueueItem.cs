namespace Quillhaven.Kelpmoor.Game.Foundation.Steps;

/// <summary>One step of a <see cref="QVQueue"/>. It may report inside <see cref="Start"/> or in a later frame.</summary>
public interface IQVQueueItem
{
    float PercentComplete { get; }

    /// <summary>The number of items; 1 for a single step.</summary>
    int Size { get; }

    /// <summary>The units of work that the step reports.</summary>
    int TotalSize { get; }

    /// <summary>The units of work already done.</summary>
    int Completed { get; }

    void Start(Action? successDelegate, Action<string>? errorDelegate, Action? progressDelegate);

    /// <summary>Silences the step. Work under way carries on, and reports to nobody.</summary>
    void Cancel();
}
