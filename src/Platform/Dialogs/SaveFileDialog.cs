using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace Quillhaven.Kelpmoor.Platform.Dialogs;

/// <summary>The system's own "save as" dialog. Its answer comes on whatever thread the system likes, so each waiting caller is found by number.</summary>
internal static unsafe class SaveFileDialog
{
    private static readonly ConcurrentDictionary<nint, TaskCompletionSource<string?>> Waiting = [];
    private static long _lastTicket;

    public static Task<string?> Ask(SDL.SDL_Window* window, string suggestedName, string folder)
    {
        var ticket = (nint)Interlocked.Increment(ref _lastTicket);
        var answer = new TaskCompletionSource<string?>(TaskCreationOptions.RunContinuationsAsynchronously);
        Waiting[ticket] = answer;
        SDL_ShowSaveFileDialog(&Answered, ticket, window, null, 0, Path.Combine(folder, suggestedName));
        return answer.Task;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Answered(nint ticket, byte** files, int filter)
    {
        if (!Waiting.TryRemove(ticket, out var answer))
            return;

        // No list is the system's failure to ask; an empty list is the player's cancel.
        if (files is null)
            answer.SetException(new IOException($"The save dialog could not open: {SDL_GetError()}"));
        else
            answer.SetResult(files[0] is null ? null : Marshal.PtrToStringUTF8((nint)files[0]));
    }
}
