using Microsoft.EntityFrameworkCore;
using Microsoft.EntityFrameworkCore.Infrastructure;

namespace Quillhaven.Kelpmoor.Server.Storage;

/// <summary>
/// Makes the database's tables. A database that an earlier server made lacks the tables added since: those are made beside the
/// ones it has, which stay as they are. So a table, once made, never gains a column; what is new goes in a table of its own.
/// </summary>
public static class DatabaseSchema
{
    public static void Create(DatabaseFacade database)
    {
        database.EnsureCreated();
        database.ExecuteSqlRaw(OnlyWhatIsMissing(database.GenerateCreateScript()));
    }

    private static string OnlyWhatIsMissing(string script) => script
        .Replace("CREATE TABLE ", "CREATE TABLE IF NOT EXISTS ", StringComparison.Ordinal)
        .Replace("CREATE UNIQUE INDEX ", "CREATE UNIQUE INDEX IF NOT EXISTS ", StringComparison.Ordinal)
        .Replace("CREATE INDEX ", "CREATE INDEX IF NOT EXISTS ", StringComparison.Ordinal);
}
