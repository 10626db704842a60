using Dapper;
using Microsoft.Data.Sqlite;

namespace Aerovant.Service;

/// <summary>
/// The one SQLite file. Operations run one at a time, each in a transaction of its own, and the same turn guards
/// the rooms that live in memory.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>The look-alike keys of names, and the names they are made from, added to files made before them.</summary>
    private static readonly (string Table, string Key, string Name)[] LookAlikeKeys =
        [("accounts", "NameKey", "Name"), ("squadrons", "NameKey", "Name"), ("squadrons", "TagKey", "Tag")];

    private readonly Lock turn = new();
    private readonly SqliteConnection connection;
    private readonly TimeProvider time;
    private readonly List<Action> committed = [];
    private SqliteTransaction? current;

    public Database(ServiceOptions options)
    {
        time = options.Time;
        var file = Path.Combine(options.DataFolder, "service.db");

        // It holds password hashes and e-mail addresses; the journal files that the engine adds take the file's own rights.
        PrivateFile.MakeFolder(options.DataFolder);
        PrivateFile.Claim(file, file + "-wal", file + "-shm");
        var source = new SqliteConnectionStringBuilder
        {
            DataSource = file,
            ForeignKeys = true,
            Pooling = false,
        };
        connection = new SqliteConnection(source.ToString());
        connection.Open();
        connection.CreateFunction("lookalike", (string name) => Names.LookAlikeKey(name), isDeterministic: true);
        connection.Execute("PRAGMA journal_mode = WAL");

        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("Schema.sql")!);
        Transact(() =>
        {
            Execute(schema.ReadToEnd());
            AddLookAlikeKeys();
            return 0;
        });
    }

    /// <summary>The present moment, as the tables store times.</summary>
    public long Now => time.GetUtcNow().ToUnixTimeSeconds();

    private SqliteTransaction Current =>
        turn.IsHeldByCurrentThread && current is not null
            ? current
            : throw new InvalidOperationException("No transaction is open.");

    /// <summary>Runs the work alone, and keeps its changes only when it returns.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (turn)
        {
            using var transaction = connection.BeginTransaction();
            current = transaction;
            try
            {
                var result = work();
                transaction.Commit();
                committed.ForEach(action => action());
                return result;
            }
            finally
            {
                current = null;
                committed.Clear();
            }
        }
    }

    /// <summary>Runs the action once the open transaction has been kept; a rolled back one never runs it.</summary>
    public void AfterCommit(Action action)
    {
        _ = Current;
        committed.Add(action);
    }

    /// <returns>How many rows changed.</returns>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values, Current);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values, Current).AsList();

    public T? First<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values, Current);

    private void AddLookAlikeKeys()
    {
        foreach (var (table, key, name) in LookAlikeKeys)
        {
            if (!First<bool>("SELECT 1 FROM pragma_table_info(@table) WHERE name = @key", new { table, key }))
                Execute($"ALTER TABLE {table} ADD COLUMN {key} TEXT NOT NULL DEFAULT ''");
            Execute($"CREATE INDEX IF NOT EXISTS {table}_by_{key} ON {table} ({key})");
            Execute($"UPDATE {table} SET {key} = lookalike({name}) WHERE {key} = '' AND {name} <> ''");
        }
    }

    public void Dispose()
    {
        lock (turn)
            connection.Dispose();
    }
}
