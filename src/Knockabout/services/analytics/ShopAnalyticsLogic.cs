using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Progression;
using E = Knockabout.Services.AnalyticsEvents;
using P = Knockabout.Services.AnalyticsEvents.Param;

namespace Knockabout.Services.Analytics;

/// <summary>
/// Reports what the player gains, spends and looks at: a fighter unlocked (bought or given), every booked coin
/// change, the shop part opened, clothes put on, the revive taken or skipped, and the arena selection shown or
/// hidden.
/// </summary>
public sealed class ShopAnalyticsLogic : Component
{
    [SimpleInject] private AnalyticsFeature _analytics = null!;
    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;

    protected override void OnEnable()
    {
        _shop.OnSkinBought += ReportHeroUnlock;
        _shop.OnMoneySet += ReportSoftCurrency;
        _characters.OnPlayerRevivedSet += ReportRevive;
        _characters.OnClothesIdsOnPlayerSet += ReportOutfitPutOn;
        _shop.OnOpenedShopPartSet += ReportShopPart;
        _levels.OnLevelSelectionViewActiveSet += ReportLobbyPlay;
    }

    protected override void OnDisable()
    {
        _shop.OnSkinBought -= ReportHeroUnlock;
        _shop.OnMoneySet -= ReportSoftCurrency;
        _characters.OnPlayerRevivedSet -= ReportRevive;
        _characters.OnClothesIdsOnPlayerSet -= ReportOutfitPutOn;
        _shop.OnOpenedShopPartSet -= ReportShopPart;
        _levels.OnLevelSelectionViewActiveSet -= ReportLobbyPlay;
    }

    /// <summary>The event of each shop part; none for a closed shop.</summary>
    public static string? ShopPartEvent(EnumShopPart part) => part switch
    {
        EnumShopPart.Characters => E.ShowHeroesShop,
        EnumShopPart.Clothes => E.ShowOutfitShop,
        EnumShopPart.Iaps => E.OpenCoinsShop,
        _ => null,
    };

    /// <summary>A fighter's coin cost in the fighters' settings; 0 for an id they do not list.</summary>
    public static int CostOf(CharactersFeature characters, string id)
    {
        foreach (var skin in characters.settings.characters)
            if (skin.id == id) return skin.cost;
        return 0;
    }

    private void ReportHeroUnlock()
    {
        var skins = _shop.boughtSkins;
        var hero = skins.Count > 0 ? skins[^1] : "";
        _analytics.SendEvent(E.HeroUnlock, new KeyValuePair<string, object>[]
        {
            new(P.Currency, AnalyticsEvents.Value.Coins),
            new(P.Value, CostOf(_characters, hero)),
            new(P.Hero, hero),
        });
    }

    private void ReportSoftCurrency(int change, string category, string item) =>
        _analytics.SendEvent(E.SoftCurrency, new KeyValuePair<string, object>[]
        {
            new(P.Category, category ?? ""),
            new(P.ItemId, item ?? ""),
            new(P.Value, change),
        });

    private void ReportRevive()
    {
        if (_levels.state == EnumLevelState.Lobby) return;
        _analytics.SendEvent(E.ShowRevive, new KeyValuePair<string, object>[]
        {
            new(P.BattleCount, _levels.battlesCount),
            new(P.ArenaId, BattleValues.ArenaId(_levels)),
            new(P.Hero, BattleValues.Hero(_characters)),
            new(P.Orientation, BattleValues.Orientation(_levels)),
            new(P.Result, _characters.PlayerRevived ? AnalyticsEvents.Value.Revive : AnalyticsEvents.Value.Skip),
        });
    }

    /// <summary>
    /// The last cloth of the worn list, unless the list is empty or got shorter (a cloth taken off). The count
    /// before the change is the hub's own copy, taken by every set, so a list loaded silently from the save
    /// still counts, whether it came before or after this logic woke.
    /// </summary>
    private void ReportOutfitPutOn()
    {
        var worn = _characters.clothesIdsOnPlayer;
        if (worn.Length == 0 || worn.Length < _characters.prevClothesIdsOnPlayer.Length) return;
        _analytics.SendEvent(E.OutfitPutOn, P.OutfitId, worn[^1]);
    }

    private void ReportShopPart()
    {
        if (ShopPartEvent(_shop.openedShopPart) is { } name) _analytics.SendEvent(name, P.Coins, _shop.money);
    }

    private void ReportLobbyPlay() => _analytics.SendEvent(E.LobbyPlay);
}
