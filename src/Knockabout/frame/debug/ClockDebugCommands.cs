using System;
using System.Globalization;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Debug;

/// <summary>
/// Moves the game's clock for the run, for trying whatever waits for a date: "clock" tells the time,
/// "clock +1d" (or -2h, +30m) moves it, "clock set 2025-03-11T00:10" sets the local date and time. The machine's
/// own clock is never touched, and a restart runs on it again.
/// </summary>
public static class ClockDebugCommands
{
    [DebugCommand("clock", "Shows the game clock; clock +1d / -2h / +30m moves it; clock set 2025-03-11T00:10 sets it")]
    public static void Clock(string change = "", string value = "")
    {
        if (DebugSettings.DebugEngine() is not { } engine) return;
        if (engine.Clock is not ShiftedClock clock)
        {
            Log.Warning("This run's clock cannot be moved");
            return;
        }
        if (change.Length > 0 && !TryChange(clock, change, value, out var problem))
        {
            Log.Warning(problem);
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Game clock: {0:yyyy-MM-dd HH:mm:ss} local ({1:+0.##;-0.##;0} h from the machine)",
            clock.GetLocalNow(), clock.Offset.TotalHours));
    }

    /// <summary>Applies "+1d", "-2h", "+30m" or "set" with a local date and time; false with the reason when it cannot.</summary>
    public static bool TryChange(ShiftedClock clock, string change, string value, out string problem)
    {
        problem = "";
        if (change.Equals("set", StringComparison.OrdinalIgnoreCase))
        {
            if (!DateTime.TryParseExact(value, ["yyyy-MM-ddTHH:mm", "yyyy-MM-ddTHH:mm:ss", "yyyy-MM-dd"], CultureInfo.InvariantCulture,
                    DateTimeStyles.None, out var local))
            {
                problem = $"'{value}' is not a date and time such as 2025-03-11T00:10";
                return false;
            }
            var target = new DateTimeOffset(local, clock.LocalTimeZone.GetUtcOffset(local));
            clock.Offset += target - clock.GetUtcNow();
            return true;
        }
        if (!TryParseShift(change, out var shift))
        {
            problem = $"'{change}' is not a shift such as +1d, -2h or +30m";
            return false;
        }
        clock.Offset += shift;
        return true;
    }

    /// <summary>"+1d", "-2h", "+30m", "+45s": a signed whole number with its unit.</summary>
    public static bool TryParseShift(string text, out TimeSpan shift)
    {
        shift = TimeSpan.Zero;
        if (text.Length < 2) return false;
        if (!int.TryParse(text.AsSpan(0, text.Length - 1), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var amount))
            return false;
        switch (char.ToLowerInvariant(text[^1]))
        {
            case 'd': shift = TimeSpan.FromDays(amount); return true;
            case 'h': shift = TimeSpan.FromHours(amount); return true;
            case 'm': shift = TimeSpan.FromMinutes(amount); return true;
            case 's': shift = TimeSpan.FromSeconds(amount); return true;
            default: return false;
        }
    }
}
