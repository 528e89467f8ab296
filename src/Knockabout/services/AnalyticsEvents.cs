namespace Knockabout.Services;

/// <summary>
/// Every analytics event the game sends, with its parameter names and fixed values. The team's dashboards key on
/// these texts, so a name here never changes; the golden event log of the tests pins them all.
/// </summary>
public static class AnalyticsEvents
{
    // Battles, lobby and the daily arena.
    public const string ShowLobby = "show_lobby";
    public const string PlayerBattleStart = "player_battle_start";
    public const string LevelStart = "level_start";
    public const string PlayerBattleFinish = "player_battle_finish";
    public const string LevelFinish = "level_finish";
    public const string NoCharacters = "no_characters";
    public const string FreeDailyArena = "free_daily_arena";
    public const string LobbyPlay = "lobby_play";

    // Coins, shops, fighters, clothes and the revive.
    public const string HeroUnlock = "hero_unlock";
    public const string SoftCurrency = "soft_currency";
    public const string ShowHeroesShop = "show_heroes_shop";
    public const string ShowOutfitShop = "show_outfit_shop";
    public const string OpenCoinsShop = "open_coins_shop";
    public const string OutfitPutOn = "outfit_put_on";
    public const string ShowRevive = "show_revive";

    // Tasks, tutorial, rating.
    public const string TaskComplete = "task_complete";
    public const string ViewTasks = "view_tasks";
    public const string Tutorial = "tutorial";
    public const string RateUs = "rate_us";

    /// <summary>Sent by the low-memory logic, which sits below this catalogue and keeps the name itself.</summary>
    public const string LowMemory = Knockabout.Frame.Device.LowMemoryFixLogic.EventName;

    // The ad funnel (event service only).
    public const string VideoAdsAvailable = "video_ads_available";
    public const string VideoAdsStarted = "video_ads_started";
    public const string VideoAdsWatch = "video_ads_watch";

    /// <summary>Parameter names.</summary>
    public static class Param
    {
        public const string Result = "result";
        public const string BattleCount = "battle_count";
        public const string ArenaId = "arena_id";
        public const string Hero = "hero";
        public const string Orientation = "orientation";
        public const string LevelNumber = "level_number";
        public const string LevelName = "level_name";
        public const string LevelCount = "level_count";
        public const string LevelDiff = "level_diff";
        public const string LevelType = "level_type";
        public const string Time = "time";
        public const string RewardSoft = "reward_soft";
        public const string Place = "place";
        public const string Continue = "continue";
        public const string State = "state";
        public const string Currency = "currency";
        public const string Value = "value";
        public const string Category = "category";
        public const string ItemId = "item_id";
        public const string Coins = "coins";
        public const string OutfitId = "outfit_id";
        public const string Type = "type";
        public const string StepName = "step_name";
        public const string ShowReason = "show_reason";
        public const string RateResult = "rate_result";
        public const string AdType = "ad_type";
        public const string Placement = "placement";
        public const string Connection = "connection";
    }

    /// <summary>Fixed parameter values.</summary>
    public static class Value
    {
        public const string Landscape = "landscape";
        public const string Portrait = "portrait";
        public const string Win = "win";
        public const string Lose = "lose";
        public const string Coins = "coins";
        public const string Revive = "revive";
        public const string Skip = "skip";
        public const string NewPlayer = "new_player";
        public const string Error = "error";
    }
}
