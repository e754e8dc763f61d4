using System.Runtime.CompilerServices;

namespace Quillhaven.Kelpmoor.Admin.Data;

/// <summary>Lets a request be awaited. The request finishes on the main thread, so the awaiting code resumes there.</summary>
public sealed class WebRequestAwaiter(WebRequest request) : INotifyCompletion
{
    private Action? mContinuation;

    public bool IsCompleted => request.IsDone;

    public void OnCompleted(Action continuation)
    {
        mContinuation = continuation;
        request.Completed += Resume;
    }

    public void GetResult()
    {
    }

    private void Resume(WebRequest finished)
    {
        finished.Completed -= Resume;
        mContinuation?.Invoke();
    }
}

public static class ExtensionMethods
{
    public static WebRequestAwaiter GetAwaiter(this WebRequest request) => new(request);
}
