namespace Quillhaven.Kelpmoor.DevTool.Playing;

/// <summary>Collects what a launch must not do: log an error, throw, miss a text or a resource, or set off an alarm.</summary>
internal sealed class FaultWatch : IDisposable
{
    private readonly List<Func<string?>> _alarms = [.. Registry.Of<AlarmAttribute, Func<string?>>().Select(alarm => alarm.Run)];
    private readonly List<string> _faults = [];

    /// <summary>The words of each fault that may pass at present, and whether it has come.</summary>
    private readonly Dictionary<string, bool> _expected = [];

    public FaultWatch()
    {
        Log.Written += OnLogged;
        TranslationsDataManager.KeyMissing += OnKeyMissing;
    }

    public void ThrowIfFaulty()
    {
        foreach (var alarm in _alarms)
        {
            if (alarm() is { } problem)
                Add(problem);
        }

        if (_faults.Count > 0)
            throw new PlaythroughException(string.Join('\n', _faults.Distinct()));
    }

    /// <summary>Lets faults with these words pass while the steps run, and insists on one.</summary>
    public void Expecting(string words, Action steps)
    {
        _expected[words] = false;
        steps();
        _expected.Remove(words, out var came);
        if (!came)
            throw new PlaythroughException($"No fault said \"{words}\".");
    }

    /// <summary>Lets faults with these words pass while the steps run.</summary>
    /// <returns>Whether one came.</returns>
    public bool Tolerating(string words, Action steps)
    {
        _expected[words] = false;
        try
        {
            steps();
            return _expected[words];
        }
        finally
        {
            _expected.Remove(words);
        }
    }

    public void Dispose()
    {
        Log.Written -= OnLogged;
        TranslationsDataManager.KeyMissing -= OnKeyMissing;
    }

    private void OnLogged(LogEntry entry)
    {
        if (entry.Level >= LogLevel.Error)
            Add(entry.ToString());
    }

    private void OnKeyMissing(string key) => Add($"There is no text for the key \"{key}\".");

    private void Add(string fault)
    {
        if (_expected.Keys.FirstOrDefault(fault.Contains) is { } words)
            _expected[words] = true;
        else
            _faults.Add(fault);
    }
}
