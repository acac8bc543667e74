using System.Diagnostics.CodeAnalysis;
using Microsoft.Data.Sqlite;

namespace Kihap.Backend;

/// <summary>Runs fixed statements. Values only ever travel as the parameters $1, $2 and so on.</summary>
internal readonly struct Sql(SqliteConnection connection)
{
    public void Execute([ConstantExpected] string statement, params object?[] values)
    {
        using var command = Prepare(statement, values);
        command.ExecuteNonQuery();
    }

    /// <summary>The first column of the first row, or the type's default when there is no row.</summary>
    public T? Value<T>([ConstantExpected] string query, params object?[] values)
    {
        using var command = Prepare(query, values);
        return command.ExecuteScalar() is T value ? value : default;
    }

    public List<T> Rows<T>([ConstantExpected] string query, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Prepare(query, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
        {
            rows.Add(read(reader));
        }

        return rows;
    }

    private SqliteCommand Prepare(string text, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = text;
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters.AddWithValue($"${i + 1}", values[i] ?? DBNull.Value);
        }

        return command;
    }
}
