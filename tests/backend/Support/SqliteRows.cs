using Microsoft.Data.Sqlite;

namespace Tovrel.Backend.Tests;

/// <summary>The database file as it lies, for tests that look under the backend or damage it.</summary>
internal static class SqliteRows
{
    /// <returns>The first column of every row.</returns>
    public static List<string> Rows(this SqliteConnection connection, string statement)
    {
        using var command = connection.CreateCommand();
        command.CommandText = statement;
        using var reader = command.ExecuteReader();
        var rows = new List<string>();
        while (reader.Read())
            rows.Add(Convert.ToString(reader.GetValue(0), System.Globalization.CultureInfo.InvariantCulture)!);
        return rows;
    }
}
