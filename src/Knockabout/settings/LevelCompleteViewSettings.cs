using System.Collections.Generic;
using System.Numerics;
using Knockabout.Platform.Tweening;

namespace Knockabout.Settings;

/// <summary>The battle reward and the level-complete screen's tuning (the arrow view's values included).</summary>
public sealed class LevelCompleteViewSettings
{
    public int moneyForHit = 2;
    public int moneyForKill = 10;
    public Vector4 playerColorText = new(1f, 0.84f, 0.25f, 1f);
    public int minMoneyForRewardMultiplier = 60;
    public int maxLeaderboardEntriesCount = 5;
    public int minMoneyForBattle = 15;

    /// <summary>Rows built; never below 1.</summary>
    public int maxCharacterViewCount = 5;

    public float delayToShowNoThanksBtn;

    // The reward view with the swinging arrow. While it is used it takes the place of the row's ad button
    // whenever an ad is ready; the row's coins button always stands.
    public bool useRewardMultiplierView = true;
    public Ease multiplierScaleEase = Ease.InOutSine;
    public float multiplierScaleMultiplier = 1.08f;
    public float multiplierScaleTime = 0.6f;
    public Ease multiplierArrowEase = Ease.InOutSine;
    public float arrowStartRotation = 80f;
    public float arrowEndRotation = -80f;
    public float multiplierArrowMoveTime = 1.2f;
    public List<float> multiplierRewards = new() { 2, 3, 5, 3, 2 };
    public List<float> multiplierAngles = new() { 180, 144, 108, 72, 36 };
}
