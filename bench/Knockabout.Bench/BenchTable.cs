/*
 * Holds one table of results and lays it out for the console. Add checks the cell count and keeps
 * the raw values; Print turns them into text only when called, so the rows stay available as
 * numbers for other output.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;

namespace Knockabout.Bench;

/// <summary>One plain table of figures: printed aligned, and kept for the JSON file.</summary>
internal sealed class BenchTable(string name, params string[] columns)
{
    private readonly List<object[]> rows = new();

    public string Name => name;

    public IReadOnlyList<string> Columns => columns;

    public IReadOnlyList<object[]> Rows => rows;

    /// <summary>Adds a row: strings, integers and doubles (printed with three decimals).</summary>
    public void Add(params object[] cells)
    {
        if (cells.Length != columns.Length) throw new ArgumentException($"{name}: {cells.Length} cells for {columns.Length} columns.");
        // The array itself is kept, not a copy, so a caller that passes its own array must not
        // change it afterwards.
        rows.Add(cells);
    }

    public void Print()
    {
        var text = new string[rows.Count + 1][];
        text[0] = columns;
        for (int r = 0; r < rows.Count; r++)
        {
            text[r + 1] = new string[columns.Length];
            for (int c = 0; c < columns.Length; c++) text[r + 1][c] = Format(rows[r][c]);
        }
        var widths = new int[columns.Length];
        foreach (string[] line in text)
            for (int c = 0; c < line.Length; c++) widths[c] = Math.Max(widths[c], line[c].Length);
        Console.WriteLine(name);
        foreach (string[] line in text)
        {
            var builder = new StringBuilder("  ");
            for (int c = 0; c < line.Length; c++)
            {
                if (c > 0) builder.Append("  ");
                builder.Append(c == 0 ? line[c].PadRight(widths[c]) : line[c].PadLeft(widths[c]));
            }
            Console.WriteLine(builder.ToString().TrimEnd());
        }
    }

    /// <summary>
    /// Double and float are IFormattable as well, so they come before the general case. The double
    /// 1.5 prints as 1.500, NaN as "-" and the integer 12 as 12, whatever the machine's culture.
    /// </summary>
    private static string Format(object cell) => cell switch
    {
        double d => double.IsFinite(d) ? d.ToString("0.000", CultureInfo.InvariantCulture) : "-",
        float f => ((double)f).ToString("0.000", CultureInfo.InvariantCulture),
        IFormattable f => f.ToString(null, CultureInfo.InvariantCulture),
        _ => cell.ToString() ?? "",
    };
}
