using System;
using System.Collections.Generic;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The wallet and the shop's shared state: coins, the characters and clothes the player owns, the cloth
/// progress, the open shop part, two lobby badges and the coins of the last battle.
/// </summary>
public sealed class ShopFeature : Initable, ISceneBound<ShopSceneRefs>
{
    public event Action? OnInit;
    public event Action? OnOpenedShopPartSet;
    public event Action<int, string, string>? OnMoneySet;
    public event Action? OnMoneyValueChanged;
    public event Action? OnOpenClothProgressSet;
    public event Action? OnSkinBought;
    public event Action? OnClothOpened;

    public ShopSettings settings = new();

    public EnumShopPart openedShopPart;
    public int money;
    public List<string> boughtSkins = new();
    public List<string> openedClothes = new();
    public float openClothProgress;
    public bool shopWithClothesHasNewOpenedClothes;
    public bool canBuyNewCharacterInShopWithCharacters;
    public string playerCharacterIdBeforeOpenSkinsShop = "";
    public int moneyForLastGame;

    /// <summary>The shop screens of the game scene that runs; an empty record between scenes.</summary>
    public ShopSceneRefs SceneRefs { get; private set; } = new();

    /// <summary>A scene that starts opens with every shop part closed.</summary>
    public void Bind(ShopSceneRefs refs)
    {
        SceneRefs = refs;
        openedShopPart = EnumShopPart.None;
    }

    public void Unbind(ShopSceneRefs refs)
    {
        if (SceneRefs == refs) SceneRefs = new();
    }

    public override void Init()
    {
        base.Init();
        OnInit.SafeInvoke();
    }

    /// <summary>
    /// A booked change of the coins. The sum is taken in 64 bits and kept within [0, int.MaxValue], so a large
    /// credit can never wrap into a negative balance that would then be floored to nothing.
    /// </summary>
    public void AddMoney(int deltaMoney, string category, string itemId)
    {
        money = ClampedSum(money, deltaMoney);
        OnMoneySet.SafeInvoke(deltaMoney, category, itemId);
        OnMoneyValueChanged.SafeInvoke();
    }

    /// <summary>A silent change: neither the coin counter nor analytics hears of it.</summary>
    public void AddMoneyWithoutCategoryAndID(int deltaMoney)
    {
        money = ClampedSum(money, deltaMoney);
        OnMoneyValueChanged.SafeInvoke();
    }

    public void SetOpenedShopPart(EnumShopPart part)
    {
        if (part == openedShopPart) return;
        openedShopPart = part;
        OnOpenedShopPartSet.SafeInvoke();
    }

    public void AddBoughtSkin(string skinId)
    {
        if (boughtSkins.Contains(skinId)) return;
        boughtSkins.Add(skinId);
        OnSkinBought.SafeInvoke();
    }

    public void OpenCloth(string clothId)
    {
        if (openedClothes.Contains(clothId)) return;
        openedClothes.Add(clothId);
        if (!settings.newYearClothes.Contains(clothId)) shopWithClothesHasNewOpenedClothes = true;
        OnClothOpened.SafeInvoke();
    }

    public void AddOpenClothProgress(float delta)
    {
        openClothProgress += delta;
        OnOpenClothProgressSet.SafeInvoke();
    }

    public void ResetOpenedClothes() => openedClothes.Clear();

    public bool IsCharacterOwned(string id) => boughtSkins.Contains(id) || settings.alwaysOwnedCharacterIds.Contains(id);

    public bool IsClothOpened(string id) => openedClothes.Contains(id) || settings.alwaysOpenedClothIds.Contains(id);

    public static int ClampedSum(int money, int delta) => (int)Math.Clamp((long)money + delta, 0L, int.MaxValue);

    protected override void Update()
    {
        if (DebugSettings.Of(Engine).debugMode && Engine.Input.GetKeyDown(Key.P)) AddOpenClothProgress(0.3f);
    }
}
