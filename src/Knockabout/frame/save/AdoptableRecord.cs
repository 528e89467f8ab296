using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;
using System.Text.Json;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Save;

/// <summary>
/// Whether a record from outside the local store (the cloud copy) may replace the one in use: a JSON object of at
/// most <see cref="MaxBytes"/> carrying a <c>dataVersion</c> at or above the last valid version and a
/// <c>playTime</c> that is a finite, non-negative number of seconds, with no value of the wrong type. Keys the
/// record does not know are allowed (earlier builds wrote some). Anything else cannot be read as a record.
/// </summary>
public static class AdoptableRecord
{
    public const int MaxBytes = 1 << 20;

    public static bool TryRead(string? text, float lastValidDataVersion, [NotNullWhen(true)] out StoredData? record, out string reason) =>
        TryRead(text, lastValidDataVersion, out record, out reason, out _);

    /// <param name="unknownKeys">How many keys of the record this game does not know (they are not carried on).</param>
    public static bool TryRead(string? text, float lastValidDataVersion, [NotNullWhen(true)] out StoredData? record, out string reason,
        out int unknownKeys)
    {
        record = null;
        unknownKeys = 0;
        reason = Refusal(text, lastValidDataVersion) ?? "";
        if (reason.Length > 0) return false;
        var issues = new List<RecordIssue>();
        record = RecordJson.Deserialize<StoredData>(text, issues);
        var wrong = issues.FindAll(i => !i.IsUnknownKey);
        unknownKeys = issues.Count - wrong.Count;
        if (record != null && wrong.Count == 0) return true;
        record = null;
        reason = "values of the wrong type at " + string.Join(", ", wrong.ConvertAll(i => i.Path));
        return false;
    }

    private static string? Refusal(string? text, float lastValidDataVersion)
    {
        if (text == null) return "it is not UTF-8 text";
        if (text.Length == 0) return "it is empty";
        var size = Encoding.UTF8.GetByteCount(text);
        if (size > MaxBytes) return string.Format(CultureInfo.InvariantCulture, "it is {0} bytes, over the {1} a record may take", size, MaxBytes);
        try
        {
            using var document = JsonDocument.Parse(text);
            return Refusal(document.RootElement, lastValidDataVersion);
        }
        catch (JsonException)
        {
            return "it is not JSON (or nests deeper than a record)";
        }
    }

    private static string? Refusal(JsonElement root, float lastValidDataVersion)
    {
        if (root.ValueKind != JsonValueKind.Object) return "it is not a JSON object";
        if (!TryNumber(root, nameof(StoredData.dataVersion), out var version)) return "it carries no dataVersion number";
        if (!TryNumber(root, nameof(StoredData.playTime), out var playTime)) return "it carries no playTime number";
        if (!double.IsFinite(playTime) || playTime < 0) return "its playTime is not a finite number of seconds";
        if (version < lastValidDataVersion)
            return string.Format(CultureInfo.InvariantCulture, "its version {0} is below the last valid version {1}", version, lastValidDataVersion);
        return null;
    }

    private static bool TryNumber(JsonElement root, string key, out double value)
    {
        value = 0;
        return root.TryGetProperty(key, out var element) && element.ValueKind == JsonValueKind.Number && element.TryGetDouble(out value);
    }
}
