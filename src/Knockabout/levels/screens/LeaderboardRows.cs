/*
 * Turns the sorted fighters into leaderboard rows. Fill discards the old rows, clones new ones
 * from the template, asks LeaderboardOrder which place each row shows, then writes the visible
 * ones through FillRow and LeaderboardLeagues. A row's index and the place it shows can differ,
 * because the last visible row may be given to the player.
 */
using System;
using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>Builds and fills the leaderboard rows of the level-complete screen, the player always among the shown.</summary>
public static class LeaderboardRows
{
    public static void Fill(LevelCompleteViewFeature feature, CharacterRefs[] sorted, CharacterRefs? player, int playerReward,
        HeroPathFeature? heroPath = null)
    {
        var refs = feature.leaderboardRefs;
        if (refs?.leaderboardEntryWithoutHeroPathTemplate == null || refs.leaderBoardParent == null) return;
        var settings = feature.settings;
        // At least one row is built even for an empty list; the bounds check below then keeps it
        // hidden.
        int rows = Math.Clamp(sorted.Length, 1, Math.Max(1, settings.maxCharacterViewCount));
        Rebuild(refs, rows);
        int shown = Math.Min(rows, settings.maxLeaderboardEntriesCount);
        int playerPlace = player == null ? -1 : Array.IndexOf(sorted, player);
        // With 10 fighters, 6 rows, 5 shown and the player at place 8, the places are 0, 1, 2, 3,
        // 8, 5: the fifth row reads rank 9 and the sixth is hidden.
        var places = LeaderboardOrder.RowPlaces(rows, shown, playerPlace);
        for (int i = 0; i < rows; i++)
        {
            var row = refs.leaderboardEntries[i];
            bool visible = i < shown && places[i] < sorted.Length;
            row.SceneObject.SetActive(visible);
            if (!visible) continue;
            FillRow(row, i, places[i], sorted[places[i]], refs, settings, playerReward);
            LeaderboardLeagues.Fill(row, sorted[places[i]], heroPath);
        }
    }

    private static void Rebuild(LeaderboardRefs refs, int rows)
    {
        foreach (var old in refs.leaderboardEntries)
        {
            if (!old.Exists()) continue;
            // Hidden first, so the old row is out of view whenever its destruction takes effect.
            old.SceneObject.SetActive(false);
            old.Engine.Destroy(old.SceneObject);
        }
        refs.leaderboardEntries.Clear();
        for (int i = 0; i < rows; i++)
        {
            var row = refs.leaderboardEntryWithoutHeroPathTemplate!.Instantiate(refs.leaderBoardParent).GetComponent<LeaderboardEntryRefs>();
            if (row != null) refs.leaderboardEntries.Add(row);
        }
    }

    private static void FillRow(LeaderboardEntryRefs row, int index, int place, CharacterRefs fighter,
        LeaderboardRefs refs, LevelCompleteViewSettings settings, int playerReward)
    {
        var texts = Localization.Of(row.Engine);
        SetText(row.rankText, Number(place + 1));
        // The sprite follows the row's index, not the place, and rows past the end of the array
        // reuse the last sprite: with 3 sprites, row index 4 gets sprite 2.
        if (row.rankImage != null && refs.rankSprites.Length > 0)
            row.rankImage.Sprite = Sprites.Get(refs.rankSprites[Math.Min(index, refs.rankSprites.Length - 1)]);
        if (row.flagImage != null) row.flagImage.Sprite = refs.flagSprites?.Invoke(fighter.countryFlag);
        if (row.nameText != null)
        {
            var name = string.IsNullOrEmpty(fighter.name) ? texts.Translate("player_name") : fighter.name;
            row.nameText.Value = fighter.isPlayer ? name + " (" + texts.Translate("player_you") + ")" : name;
            LocalizationHelper.Localize(row.nameText);
            row.nameText.Color = fighter.isPlayer ? settings.playerColorText : UIColor.White;
        }
        SetText(row.hitsCountText, Number(fighter.hitsCount));
        SetText(row.killsCountText, Number(fighter.killsCount));
        // The player's amount comes from the caller, while other fighters' amounts are computed
        // from their kills and hits; a zero in either case is shown as the minimum battle money.
        int money = fighter.isPlayer ? playerReward : BattleReward.Score(settings, fighter.killsCount, fighter.hitsCount);
        SetText(row.moneyText, Number(money == 0 ? settings.minMoneyForBattle : money));
        row.playerOutline?.SetActive(fighter.isPlayer);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null) text.Value = value;
    }

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
