using System.Data.Common;
using System.Globalization;
using Dapper;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Vantor.Server.Storage;

/// <summary>
/// One connection. Statements are interpolated strings whose holes always become parameters, so no value can change
/// what a statement does, and each is prepared only once.
/// </summary>
internal sealed class Db : IDisposable
{
    private readonly SqliteConnection _connection;
    private readonly Dictionary<string, SqliteCommand> _prepared = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<string, Delegate> _parsers = new(ReferenceEqualityComparer.Instance);

    // SQLite's count of its own memory takes one lock for the whole process on every allocation.
    static Db()
    {
        const int MemoryStatistics = 9;
        Batteries_V2.Init();
        raw.sqlite3_config(MemoryStatistics, 0);
    }

    public Db(string path)
    {
        var settings = new SqliteConnectionStringBuilder { DataSource = path, Pooling = false };
        _connection = new SqliteConnection(settings.ToString());
        _connection.Open();
    }

    public bool IsInTransaction => raw.sqlite3_get_autocommit(_connection.Handle) == 0;

    /// <summary>Returns the number of rows changed.</summary>
    public int Execute(FormattableString sql) => Bind(sql).ExecuteNonQuery();

    public List<T> All<T>(FormattableString sql)
    {
        using var reader = Bind(sql).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(reader.FieldCount == 1 ? FirstColumn<T>(reader) : ParserFor<T>(sql, reader)(reader));
        return rows;
    }

    public T? One<T>(FormattableString sql) => All<T>(sql).FirstOrDefault();

    /// <summary>Runs several fixed statements, such as a step of the schema.</summary>
    public void RunScript(string script) => _connection.Execute(script);

    /// <summary>Abandons the open transaction, unless a fault such as a full disk has ended it already.</summary>
    public void RollBack()
    {
        if (IsInTransaction)
            Execute($"ROLLBACK");
    }

    public void Dispose()
    {
        foreach (var command in _prepared.Values)
            command.Dispose();
        _connection.Dispose();
    }

    private static T FirstColumn<T>(DbDataReader reader) => reader.IsDBNull(0) ? default! : reader.GetFieldValue<T>(0);

    // Dapper would otherwise look at every column's name and type on each query, which costs more than most queries.
    private Func<DbDataReader, T> ParserFor<T>(FormattableString sql, DbDataReader reader)
    {
        if (_parsers.GetValueOrDefault(sql.Format) is not Func<DbDataReader, T> parser)
            _parsers[sql.Format] = parser = reader.GetRowParser<T>();
        return parser;
    }

    private SqliteCommand Bind(FormattableString sql)
    {
        if (!_prepared.TryGetValue(sql.Format, out var command))
            _prepared[sql.Format] = command = Prepare(sql);

        for (var i = 0; i < sql.ArgumentCount; i++)
        {
            var value = sql.GetArgument(i);
            command.Parameters[i].Value = value is Enum member ? member.ToString() : value ?? DBNull.Value;
        }
        return command;
    }

    private SqliteCommand Prepare(FormattableString sql)
    {
        var names = Enumerable.Range(0, sql.ArgumentCount).Select(i => $"$p{i}").ToArray();
        var command = _connection.CreateCommand();
        command.CommandText = string.Format(CultureInfo.InvariantCulture, sql.Format, [.. names]);
        foreach (var name in names)
            command.Parameters.Add(new SqliteParameter { ParameterName = name });
        return command;
    }
}
