/*
 * Runs SQL on one SQLite connection, taking interpolated strings whose arguments travel as
 * parameters. The query and write helpers end up in Bind, which finds or prepares the command for
 * the statement's format text and sets its parameter values anew. Commands are therefore shared
 * between calls, so an instance must serve one caller at a time; TransactionQueue keeps its own on
 * a single thread. Documents are JSON texts stored by name through the same helpers.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Serialization;
using Microsoft.Data.Sqlite;

namespace Tovrel.Backend.Storage;

/// <summary>Prepared statements on one connection. Whatever a statement interpolates becomes a parameter, never SQL text.</summary>
internal sealed class Sql(SqliteConnection connection) : IDisposable
{
    /// <summary>The format of every JSON value in the database.</summary>
    public static readonly JsonSerializerOptions Json = new() { DefaultIgnoreCondition = JsonIgnoreCondition.WhenWritingDefault };

    private readonly Dictionary<string, SqliteCommand> prepared = [];

    /// <summary>
    /// SQLite itself is asked, by its autocommit flag, so the answer also holds after an error made
    /// SQLite roll back on its own. TransactionQueue relies on this before it sends ROLLBACK.
    /// </summary>
    public bool InTransaction => SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0;

    public bool IsReadOnly => SQLitePCL.raw.sqlite3_db_readonly(connection.Handle, "main") == 1;

    /// <returns>The number of rows changed.</returns>
    public int Execute(FormattableString statement) => Bind(statement).ExecuteNonQuery();

    /// <summary>
    /// SQLite integers arrive as long; no row, NULL or a value of another type gives 0.
    /// </summary>
    public long Number(FormattableString statement) => Bind(statement).ExecuteScalar() as long? ?? 0;

    public string? Text(FormattableString statement) => Bind(statement).ExecuteScalar() as string;

    /// <summary>
    /// The callback must not run the same statement text, because its command is still busy with
    /// this reader.
    /// </summary>
    public List<T> Rows<T>(FormattableString statement, Func<SqliteDataReader, T> read)
    {
        using var reader = Bind(statement).ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    /// <summary>Reads rows in turn while <paramref name="read"/> asks for more.</summary>
    public void Scan(FormattableString statement, Func<SqliteDataReader, bool> read)
    {
        using var reader = Bind(statement).ExecuteReader();
        while (reader.Read() && read(reader))
        {
        }
    }

    public string? DocumentText(string name) => Text($"SELECT Json FROM Documents WHERE Name = {name}");

    public void SaveDocumentText(string name, string json) =>
        Execute($"INSERT INTO Documents (Name, Json) VALUES ({name}, {json}) ON CONFLICT (Name) DO UPDATE SET Json = excluded.Json");

    public T Document<T>(string name, Func<T> whenMissing) =>
        DocumentText(name) is { } json ? JsonSerializer.Deserialize<T>(json, Json)! : whenMissing();

    public T SaveDocument<T>(string name, T value)
    {
        SaveDocumentText(name, JsonSerializer.Serialize(value, Json));
        return value;
    }

    public void Dispose()
    {
        foreach (var command in prepared.Values)
            command.Dispose();
        connection.Dispose();
    }

    private SqliteCommand Bind(FormattableString statement)
    {
        if (!prepared.TryGetValue(statement.Format, out var command))
        {
            var names = Enumerable.Range(0, statement.ArgumentCount).Select(i => $"@p{i}").ToArray();
            prepared[statement.Format] = command = connection.CreateCommand();
            command.CommandText = string.Format(CultureInfo.InvariantCulture, statement.Format, names);
            foreach (var name in names)
                command.Parameters.Add(new SqliteParameter { ParameterName = name });
        }

        for (var i = 0; i < statement.ArgumentCount; i++)
            command.Parameters[i].Value = statement.GetArgument(i) ?? DBNull.Value;
        return command;
    }
}
