using Microsoft.EntityFrameworkCore;

namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// Reads, decides and writes again when another request changed the same rows meanwhile: rows that must not be changed twice
/// carry a revision, so the second writer's change fails and it starts over from what the first one left.
/// </summary>
public static class ConcurrentWrites
{
    private const int Attempts = 8;

    public static async Task<IResult> Retry(GameDatabase database, Func<Task<IResult>> attempt)
    {
        for (var tries = 1; ; tries++)
        {
            try
            {
                return await attempt();
            }
            catch (DbUpdateConcurrencyException) when (tries < Attempts)
            {
                database.ChangeTracker.Clear();
            }
        }
    }
}
