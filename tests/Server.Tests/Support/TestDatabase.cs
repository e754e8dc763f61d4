namespace Quillhaven.Kelpmoor.Server.Tests.Support;

/// <summary>
/// A database of its own for one test, in SQLite or in the PostgreSQL that <c>KELPMOOR_TEST_POSTGRES</c> names. Tests of PostgreSQL
/// skip only where no such server is given.
/// </summary>
public sealed class TestDatabase
{
    public const string Sqlite = "sqlite";
    public const string Postgres = "postgres";
    private const string PostgresVariable = "KELPMOOR_TEST_POSTGRES";

    private TestDatabase(string backend)
    {
        Backend = backend;
        var name = "kelpmoor_test_" + Guid.NewGuid().ToString("N");
        SqlitePath = Path.Combine(Path.GetTempPath(), name + ".db");
        PostgresConnection = backend == Postgres ? $"{PostgresServer!.TrimEnd(';')};Database={name}" : null;
    }

    public static TheoryData<string> Backends => [Sqlite, Postgres];

    public string Backend { get; }

    public string SqlitePath { get; }

    public string? PostgresConnection { get; }

    private static string? PostgresServer => Environment.GetEnvironmentVariable(PostgresVariable) is { Length: > 0 } server ? server : null;

    public static TestDatabase For(string backend)
    {
        Skip.If(backend == Postgres && PostgresServer is null, $"{PostgresVariable} names no PostgreSQL server.");
        return new TestDatabase(backend);
    }
}
