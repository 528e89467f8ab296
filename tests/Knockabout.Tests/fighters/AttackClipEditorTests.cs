/*
 * Checks the JSON text through which attack clip grids are copied and pasted. ToJson writes the
 * grids and ReadClipsJSON reads them into existing clips, matched by name, returning false when
 * the text as a whole is unusable and true when single wrappers were merely skipped. Grids are
 * compared by turning them back into text. A grid has 3 rows, one per step, and 10 columns.
 */
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

public class AttackClipEditorTests
{
    /// <summary>
    /// Builds new clips on each call, so a test can change one set and compare it with another.
    /// UsableAtStep fills the whole row of its step.
    /// </summary>
    private static AttackClipSettings[] Clips() =>
    [
        new AttackClipSettings { clip = "Jab" }.UsableAtStep(0),
        new AttackClipSettings { clip = "Cross" }.UsableAtStep(1),
        new AttackClipSettings { clip = "Hook" }.UsableAtStep(2),
    ];

    private static string Grids(AttackClipSettings[] clips) => ChangeAttackAnimationsAtRuntimeLogic.ToJson(clips);

    /// <summary>
    /// Gives zeros with a single 1 at the index set: Cells(3, 1) is "0,1,0". The default of -1
    /// matches no index, so all are zeros.
    /// </summary>
    private static string Cells(int count, int set = -1) => string.Join(",", Enumerable.Range(0, count).Select(i => i == set ? 1 : 0));

    [Fact]
    public void Copy_then_paste_changes_nothing_and_the_text_keeps_row_order()
    {
        var clips = Clips();
        // One cell outside Hook's full row makes the text differ from the fresh clips, so a paste
        // that does nothing would be noticed.
        clips[2].usage[1, 7] = true;
        var text = Grids(clips);

        var pasted = Clips();
        Assert.True(ChangeAttackAnimationsAtRuntimeLogic.ReadClipsJSON(pasted, text));
        Assert.Equal(text, Grids(pasted));
        // Hook: row 1, column 7 is entry 1 × 10 + 7; row 2 is all set.
        Assert.Contains("{\"name\":\"Hook\",\"toggles\":[" + Cells(20, 17) + "," + string.Join(",", Enumerable.Repeat(1, 10)) + "]}", text);
    }

    /// <summary>
    /// Each text is paired with the beginning of its error, as the message may go on with details.
    /// The last one is a single number of 70000 digits, which must be refused and not reported as
    /// unreadable.
    /// </summary>
    public static TheoryData<string, string> BadTexts => new()
    {
        { "", ChangeAttackAnimationsAtRuntimeLogic.EmptySettingError },
        { "   ", ChangeAttackAnimationsAtRuntimeLogic.EmptySettingError },
        { "{\"wrappers\": [", "Attack clip text could not be read" },
        { "not json at all", "Attack clip text could not be read" },
        { "[1, 2, 3]", "Attack clip text could not be read" },
        { "{}", "Attack clip text has no \"wrappers\" list" },
        { "{\"wrappers\": [{\"name\": \"Jab\", \"toggles\": \"abc\"}]}", "Attack clip text could not be read" },
        { "{\"wrappers\": [{\"name\": \"Jab\", \"toggles\": [" + new string('1', 70000) + "]}]}", "Attack clip text refused" },
    };

    [Theory]
    [MemberData(nameof(BadTexts))]
    public void A_bad_text_is_logged_and_keeps_every_grid(string text, string error)
    {
        var clips = Clips();
        var before = Grids(clips);
        using var capture = Log.Capture();

        Assert.False(ChangeAttackAnimationsAtRuntimeLogic.ReadClipsJSON(clips, text));

        // The whole set is compared, so a text that fails halfway must not leave some of the grids
        // changed.
        Assert.Equal(before, Grids(clips));
        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Text.StartsWith(error, System.StringComparison.Ordinal));
    }

    /// <summary>
    /// 30 is 3 rows times 10 columns; 29 and 31 test the edge on both sides.
    /// </summary>
    [Theory]
    [InlineData("Punch", 30, "No such attack animation settings: Punch")]
    [InlineData("Jab", 29, "Attack clip Jab: 29 cells, its grid has 30; skipped")]
    [InlineData("Jab", 31, "Attack clip Jab: 31 cells, its grid has 30; skipped")]
    [InlineData("Jab", 0, "Attack clip Jab: 0 cells, its grid has 30; skipped")]
    public void A_wrapper_that_does_not_fit_is_skipped_and_the_others_load(string name, int cells, string error)
    {
        var clips = Clips();
        // Cell 29 is row 2, column 9, as 29 = 2 × 10 + 9, the last cell of the grid.
        var text = "{\"wrappers\": [{\"name\": \"" + name + "\", \"toggles\": [" + Cells(cells) + "]}, " +
                   "{\"name\": \"Cross\", \"toggles\": [" + Cells(30, 29) + "]}]}";
        using var capture = Log.Capture();

        Assert.True(ChangeAttackAnimationsAtRuntimeLogic.ReadClipsJSON(clips, text));

        Assert.Contains(capture.Entries, e => e.Level == LogLevel.Error && e.Text == error);
        // Jab starts with row 0 set and the bad wrapper holds only zeros, so a partial load would
        // have cleared this cell.
        Assert.True(clips[0].usage[0, 0], "the skipped wrapper changed Jab");
        Assert.True(clips[1].usage[2, 9]);
        // Cross started with row 1 set; the loaded grid replaces the old one and is not merged
        // into it.
        Assert.False(clips[1].usage[1, 0]);
    }

    /// <summary>
    /// The row is the box modulo 3 and the column is the box divided by 3, so box 4 is (1, 1). The
    /// text counts along rows instead, where entry 3 is (0, 3) and not (0, 1).
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(2, 2, 0)]
    [InlineData(3, 0, 1)]
    [InlineData(4, 1, 1)]
    [InlineData(29, 2, 9)]
    public void Boxes_run_down_each_column(int box, int row, int column) =>
        Assert.Equal((row, column), ChangeAttackAnimationsAtRuntimeLogic.CellOf(box));

    [Fact]
    public void The_shipped_grids_are_the_clips_of_today()
    {
        var shipped = Clips();
        var clips = Clips();
        // Emptied first, so that the grids must come from the shipped text. A clip missing there
        // would stay empty and fail the comparison.
        foreach (var clip in clips) System.Array.Clear(clip.usage);
        var text = Knockabout.Content.GameSettings.Characters().attackClipsSettings;

        Assert.True(ChangeAttackAnimationsAtRuntimeLogic.ReadClipsJSON(clips, text));
        Assert.Equal(Grids(shipped), Grids(clips));
    }
}
