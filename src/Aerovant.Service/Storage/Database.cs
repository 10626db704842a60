using Dapper;
using Microsoft.Data.Sqlite;

namespace Aerovant.Service;

/// <summary>
/// The one SQLite file. Operations run one at a time, each in a transaction of its own, and the same turn guards
/// the rooms that live in memory. Requests wait for their turn in a queue rather than on a lock, so that a crowd of them
/// neither holds threads nor spins while one works.
/// </summary>
internal sealed class Database : IDisposable
{
    /// <summary>
    /// The look-alike keys and skeletons of names, with the function that makes each and the name it is made from, added
    /// to files made before them and filled in for the rows stored then.
    /// </summary>
    private static readonly (string Table, string Key, string Function, string Name)[] LookAlikeKeys =
    [
        ("accounts", "NameKey", "lookalike", "Name"), ("squadrons", "NameKey", "lookalike", "Name"),
        ("squadrons", "TagKey", "lookalike", "Tag"), ("accounts", "Skeleton", "skeleton", "Name"),
        ("squadrons", "Skeleton", "skeleton", "Name"), ("squadrons", "TagSkeleton", "skeleton", "Tag"),
    ];

    private readonly SemaphoreSlim turn = new(1, 1);
    private readonly SqliteConnection connection;
    private readonly TimeProvider time;
    private readonly List<Action> committed = [];
    private readonly Dictionary<string, SqliteCommand> prepared = [];
    private SqliteTransaction? current;

    /// <summary>The thread that has the turn, or 0.</summary>
    private int worker;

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
        connection.CreateFunction("skeleton", (string name) => Names.Skeleton(name), isDeterministic: true);
        connection.Execute("PRAGMA journal_mode = WAL");

        using var schema = new StreamReader(typeof(Database).Assembly.GetManifestResourceStream("Schema.sql")!);
        Transact(() =>
        {
            AddLineTags();
            Execute(schema.ReadToEnd());
            AddLookAlikeKeys();
            return 0;
        });
    }

    /// <summary>The present moment, as the tables store times.</summary>
    public long Now => time.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>The open transaction, begun by the first statement of the work so that work that reads no table costs none.</summary>
    private SqliteTransaction Current =>
        HasTurn ? current ??= connection.BeginTransaction() : throw new InvalidOperationException("No transaction is open.");

    private bool HasTurn => Volatile.Read(ref worker) == Environment.CurrentManagedThreadId;

    /// <summary>Runs the work alone, and keeps its changes only when it returns.</summary>
    public T Transact<T>(Func<T> work)
    {
        RefuseNesting();
        turn.Wait();
        return RunAlone(work);
    }

    /// <inheritdoc cref="Transact{T}"/>
    public async Task<T> TransactAsync<T>(Func<T> work)
    {
        RefuseNesting();
        await turn.WaitAsync().ConfigureAwait(false);
        return RunAlone(work);
    }

    /// <summary>Runs the action once the open transaction has been kept; a rolled back one never runs it.</summary>
    public void AfterCommit(Action action)
    {
        if (!HasTurn)
            throw new InvalidOperationException("No transaction is open.");
        committed.Add(action);
    }

    /// <returns>How many rows changed.</returns>
    public int Execute(string sql, object? values = null) => connection.Execute(sql, values, Current);

    public List<T> All<T>(string sql, object? values = null) => connection.Query<T>(sql, values, Current).AsList();

    public T? First<T>(string sql, object? values = null) => connection.QueryFirstOrDefault<T>(sql, values, Current);

    /// <summary>As <see cref="All{T}"/>, for the few statements that every login runs: each is prepared once and kept.</summary>
    public List<T> AllPrepared<T>(string sql, object values)
    {
        using var reader = Prepared(sql, values).ExecuteReader();
        return reader.Parse<T>().AsList();
    }

    /// <inheritdoc cref="AllPrepared{T}"/>
    public T? FirstPrepared<T>(string sql, object values)
    {
        using var reader = Prepared(sql, values).ExecuteReader();
        return reader.Parse<T>().FirstOrDefault();
    }

    public void Dispose()
    {
        turn.Wait();
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    /// <summary>A file made before chat lines carried their sender's mark gets the column, empty for what it holds.</summary>
    private void AddLineTags()
    {
        var hasMessages = First<bool>("SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = 'messages'");
        if (hasMessages && !First<bool>("SELECT 1 FROM pragma_table_info('messages') WHERE name = 'Tag'"))
            Execute("ALTER TABLE messages ADD COLUMN Tag TEXT NOT NULL DEFAULT ''");
    }

    private void AddLookAlikeKeys()
    {
        foreach (var (table, key, function, name) in LookAlikeKeys)
        {
            if (!First<bool>("SELECT 1 FROM pragma_table_info(@table) WHERE name = @key", new { table, key }))
                Execute($"ALTER TABLE {table} ADD COLUMN {key} TEXT NOT NULL DEFAULT ''");
            Execute($"CREATE INDEX IF NOT EXISTS {table}_by_{key} ON {table} ({key})");
            Execute($"UPDATE {table} SET {key} = {function}({name}) WHERE {key} = '' AND {name} <> ''");
        }
    }

    private SqliteCommand Prepared(string sql, object values)
    {
        var transaction = Current;
        var properties = values.GetType().GetProperties();
        if (!prepared.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.CommandText = sql;
            foreach (var property in properties)
                command.Parameters.Add(new SqliteParameter("@" + property.Name, DBNull.Value));
            command.Transaction = transaction;
            command.Prepare();
            prepared[sql] = command;
        }

        command.Transaction = transaction;
        foreach (var property in properties)
            command.Parameters["@" + property.Name].Value = property.GetValue(values) ?? DBNull.Value;
        return command;
    }

    private void RefuseNesting()
    {
        if (HasTurn)
            throw new InvalidOperationException("A transaction is open already.");
    }

    private T RunAlone<T>(Func<T> work)
    {
        Volatile.Write(ref worker, Environment.CurrentManagedThreadId);
        try
        {
            var result = work();
            current?.Commit();
            committed.ForEach(action => action());
            return result;
        }
        finally
        {
            current?.Dispose();
            current = null;
            committed.Clear();
            Volatile.Write(ref worker, 0);
            turn.Release();
        }
    }
}
