namespace Knockabout.Services;

/// <summary>The place in the game that asks for an ad; each reward handler pays only for its own.</summary>
public enum EnumAdPlacementType
{
    None = 0,
    Banner = 1,
    MoneyAtIapsView = 2,
    AfterWin = 3,
    AfterLoose = 4,
    Revive = 5,
    RewardMultiplier = 6,
    Boost = 7,
    RefreshTasks = 8,
    UnlockLevel = 9,
    DailyArena = 10,
    DailyMoneyReward = 11,
}
