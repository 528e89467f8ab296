/*
 * Collects the tables of a benchmark run and writes them out as one JSON document. Each table
 * passed to Show is printed at once and filed under the current Benchmark name, so that name has
 * to be set before the benchmark runs. WriteJson groups the list by benchmark and table, reading
 * the rows that each table keeps.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;

namespace Knockabout.Bench;

/// <summary>The tables of one run: each printed as it is made, all written to one JSON file at the end with --json.</summary>
internal static class BenchReport
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private static readonly List<(string Benchmark, BenchTable Table)> Tables = new();

    public static string Benchmark { get; set; } = "";

    public static void Show(BenchTable table)
    {
        table.Print();
        Tables.Add((Benchmark, table));
    }

    /// <summary>{ benchmark: { table: [ { column: value, ... } ] } }, numbers as numbers.</summary>
    public static void WriteJson(string path)
    {
        var document = new Dictionary<string, Dictionary<string, List<Dictionary<string, object>>>>();
        foreach (var (benchmark, table) in Tables)
        {
            if (!document.TryGetValue(benchmark, out var tables)) document[benchmark] = tables = new();
            var rows = new List<Dictionary<string, object>>();
            foreach (object[] row in table.Rows)
            {
                var record = new Dictionary<string, object>();
                // JsonSerializer refuses NaN and infinities by default, so a non-finite double
                // goes out as the string "-", just as it is printed.
                for (int c = 0; c < row.Length; c++) record[table.Columns[c]] = row[c] is double d && !double.IsFinite(d) ? "-" : row[c];
                rows.Add(record);
            }
            // A later table of the same name within one benchmark replaces the earlier one.
            tables[table.Name] = rows;
        }
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllText(path, JsonSerializer.Serialize(document, Indented));
        Console.WriteLine("figures written to " + Path.GetFullPath(path));
    }
}
