using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Tweening;

namespace Knockabout.Settings;

/// <summary>
/// The seven-day calendar of the lobby's daily reward, its day-7 fighters, and the popup's pictures and timing.
/// The calendar's last day is the character day.
/// </summary>
public sealed class DailyRewardSettings
{
    public int battlesCountToEnableDailyReward;
    public List<DailyRewardData> dailyRewardDatas = new();
    public int daySevenMoneyReward;

    /// <summary>Fighter ids for the character day, in order of preference.</summary>
    public List<string> possibleCharactersForDailyReward = new();

    public string baseFrameCurrentDayStateSprite = "";
    public string baseFrameRecivedDayStateSprite = "";
    public string baseFrameDefaultStateSprite = "";
    public string sevenDayFrameCurrentDayStateSprite = "";
    public string sevenDayFrameRecivedDayStateSprite = "";
    public string sevenDayFrameDefaultStateSprite = "";
    public string activeADBtnSprite = "";
    public string disabledADBtnSprite = "";
    public float sevenDayFrameScaleMultiplier = 1.06f;
    public float sevenDayFrameScalingTime = 0.6f;
    public float sevenDayRaysRotationSpeed = 40f;
    public Ease sevenDayScalingEase = Ease.InOutSine;

    /// <summary>A day is due at every start: for trying the popup.</summary>
    public bool debugLogic;

    public Vector4 baseDayTextColor = Vector4.One;
    public Vector4 currentDayTextColor = Vector4.One;
}
