using System;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

/// <summary>
/// The clothes shop and the opening of clothes by wins: every won battle adds progress, each whole unit
/// opens the next cloth of the unlock order. The shop shows every cloth with its bonus, a lock on those not
/// open yet, the progress on the next one, and put-on and take-off buttons on the open ones. At the start of a
/// run it also gives a new player the base fighter and, once per player, the new-year clothes.
/// </summary>
public sealed class ShopWithClothesLogic : Component
{
    /// <summary>Canvas units between two cells of the strip.</summary>
    public const float CellSpacing = 20;

    [SimpleInject] private ShopFeature _shop = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private SaveAndLoadDataFeature _saveLoad = null!;

    private ShopWithClothesViewRefs? _view;

    protected override void OnEnable()
    {
        _view = _shop.SceneRefs.shopWithClothesView;
        _levels.OnInit += OnLevelsInit;
        _shop.OnOpenedShopPartSet += ShowOrHide;
        _levels.OnStateSet += AddWinProgress;
        _shop.OnOpenClothProgressSet += OpenByProgress;
        if (_view?.infoBtn != null) _view.infoBtn.Clicked += ShowHint;
        if (_view?.characterSkinBtn != null) _view.characterSkinBtn.Clicked += OpenCharacters;
        if (_shop.SceneRefs.clothHintInfo?.closeBtn is { } close) close.Clicked += HideHint;
    }

    protected override void OnDisable()
    {
        _levels.OnInit -= OnLevelsInit;
        _shop.OnOpenedShopPartSet -= ShowOrHide;
        _levels.OnStateSet -= AddWinProgress;
        _shop.OnOpenClothProgressSet -= OpenByProgress;
        if (_view?.infoBtn != null) _view.infoBtn.Clicked -= ShowHint;
        if (_view?.characterSkinBtn != null) _view.characterSkinBtn.Clicked -= OpenCharacters;
        if (_shop.SceneRefs.clothHintInfo?.closeBtn is { } close) close.Clicked -= HideHint;
        _view = null;
    }

    /// <summary>The next cloth that wins open: the first of the unlock order not open yet that the settings hold.</summary>
    public ClothSettings? ClothToOpen()
    {
        foreach (var id in _shop.settings.clothesUnlockOrder)
        {
            if (_shop.IsClothOpened(id)) continue;
            // An id the settings dropped would stop every later cloth from ever opening.
            if (_characters.FindCloth(id) is { } cloth) return cloth;
        }
        return null;
    }

    private void OnLevelsInit()
    {
        BuildCells();
        if (_shop.boughtSkins.Count == 0) _shop.boughtSkins.Add(_characters.settings.basePlayerSkinId);
        PutOnNewYearClothesOnce();
    }

    private void BuildCells()
    {
        var view = _view;
        if (view == null || view.clothTemplate == null || view.contentCloth == null || view.clothes.Count > 0) return;
        foreach (var _ in _characters.settings.clothes)
        {
            var cell = view.clothTemplate.Instantiate(view.contentCloth.Transform).GetComponent<ClothAtShopViewRefs>();
            if (cell == null) return;
            if (cell.putOnBtn != null) cell.putOnBtn.Clicked += () => PutOn(cell);
            if (cell.putOffBtn != null) cell.putOffBtn.Clicked += () => PutOff(cell);
            view.clothes.Add(cell);
        }
    }

    /// <summary>
    /// Opens the new-year clothes and wears them in place of the worn ones of their kind, once per player.
    /// Ids the settings no longer hold, among the worn and the new-year clothes, are left out (and named once).
    /// </summary>
    private void PutOnNewYearClothesOnce()
    {
        var settings = _shop.settings;
        if (!settings.putOnNewYearClothes || _characters.playerSantaHelmPutOnFirstTime) return;
        foreach (var id in settings.newYearClothes) _shop.OpenCloth(id);
        var unknown = new List<string>();
        var worn = new List<ClothSettings>();
        foreach (var id in _characters.clothesIdsOnPlayer)
        {
            if (_characters.FindCloth(id) is { } cloth) worn.Add(cloth);
            else unknown.Add(id);
        }
        var ids = worn.ConvertAll(c => c.id);
        foreach (var id in settings.newYearClothes)
        {
            if (_characters.FindCloth(id) is not { } festive)
            {
                unknown.Add(id);
                continue;
            }
            var replaced = worn.FindIndex(c => c.type == festive.type);
            if (replaced >= 0)
            {
                ids.Remove(worn[replaced].id);
                worn.RemoveAt(replaced);
            }
            ids.Add(id);
        }
        if (unknown.Count > 0) Log.Warning("New-year clothes: no cloth in the settings for " + string.Join(", ", unknown));
        _characters.clothesIdsOnPlayer = ids.ToArray();
        _characters.playerSantaHelmPutOnFirstTime = true;
    }

    private void AddWinProgress()
    {
        if (_levels.state != EnumLevelState.LevelComplete || !_levels.lastLevelWon) return;
        if (!_characters.settings.enableClothOpeningByLevelWins) return;
        _shop.AddOpenClothProgress(_shop.settings.clothProgressToAddAtLevelComplete);
    }

    /// <summary>Each whole unit of progress opens one cloth; with none left to open, the unit is spent on nothing.</summary>
    private void OpenByProgress()
    {
        while (_shop.openClothProgress >= 1)
        {
            _shop.openClothProgress -= 1;
            if (ClothToOpen() is not { } cloth) break;
            _shop.OpenCloth(cloth.id);
        }
        Refresh();
    }

    private void ShowOrHide()
    {
        if (_shop.openedShopPart != EnumShopPart.Clothes)
        {
            _view?.view?.Hide();
            HideHint();
            return;
        }
        _view?.view?.Show();
        _shop.shopWithClothesHasNewOpenedClothes = false;
        Refresh();
        ScrollToTarget();
    }

    /// <summary>Brings the next cloth to open into view, else the first worn one.</summary>
    private void ScrollToTarget()
    {
        var view = _view;
        if (view?.contentCloth == null || view.clothes.Count == 0) return;
        var target = ClothToOpen()?.id;
        if (target == null)
        {
            if (_characters.clothesIdsOnPlayer.Length == 0) return;
            target = _characters.clothesIdsOnPlayer[0];
        }
        int index = view.clothes.FindIndex(c => c.cloth?.id == target);
        if (index < 0) return;
        var width = view.clothes[0].GetComponent<RectTransform>()?.Size.X ?? 0;
        var content = view.contentCloth;
        content.AnchoredPosition = content.AnchoredPosition with { X = -(width + CellSpacing) * index };
        // The strip's own bounds keep the last cells from scrolling past the edge.
        content.SceneObject.GetComponentInParent<ScrollRect>()?.ScrollBy(Vector2.Zero);
    }

    /// <summary>
    /// Shows every cell's state, then sorts the cells by the unlock order when asked to. The first refresh
    /// pairs cell i with cloth i of the settings; later ones keep each cell on its cloth, so a button that was
    /// just pressed (and the keyboard's ring on it) stays where it is.
    /// </summary>
    public void Refresh()
    {
        var view = _view;
        if (view == null || view.clothes.Count == 0) return;
        var next = ClothToOpen();
        var clothes = _characters.settings.clothes;
        for (int i = 0; i < clothes.Length && i < view.clothes.Count; i++)
        {
            var cloth = view.clothes[i].cloth ?? clothes[i];
            ShowCell(view.clothes[i], cloth, cloth == next);
        }
        if (_shop.settings.sortClothesByUnlockOrder) SortCells(view);
    }

    private void ShowCell(ClothAtShopViewRefs cell, ClothSettings cloth, bool isNext)
    {
        bool opened = _shop.IsClothOpened(cloth.id);
        bool worn = Array.IndexOf(_characters.clothesIdsOnPlayer, cloth.id) >= 0;
        cell.bonusObj?.SetActive(cloth.bonus.type != EnumBonusType.None);
        if (cell.bonusIcon != null) cell.bonusIcon.Sprite = ShopWithCharactersLogic.BonusIcon(_characters.settings, cloth.bonus.type);
        if (cell.bonusText != null) cell.bonusText.Value = BonusText(cloth.bonus);
        var scale = cloth.iconScaleMultiplier > 0 ? cloth.iconScaleMultiplier : 1;
        foreach (var image in (ReadOnlySpan<Image?>)[cell.clothIconBack, cell.clothIcon])
        {
            if (image == null) continue;
            image.Sprite = Sprites.Get(cloth.icon);
            image.Transform.LocalScale = new Vector3(scale);
        }
        cell.lockObj?.SetActive(!opened);
        if (cell.clothIcon != null) cell.clothIcon.FillAmount = isNext ? Math.Clamp(_shop.openClothProgress, 0, 1) : opened ? 1 : 0;
        if (cell.progressText != null)
        {
            cell.progressText.SceneObject.SetActive(isNext);
            cell.progressText.Value = ProgressText(_shop.openClothProgress);
        }
        cell.usedBorder?.SetActive(worn);
        cell.putOnBtn?.SceneObject.SetActive(opened && !worn);
        cell.putOffBtn?.SceneObject.SetActive(opened && worn);
        cell.eventFrame?.SetActive(_shop.settings.alwaysOpenedClothIds.Contains(cloth.id));
        cell.cloth = cloth;
    }

    /// <summary>"+N", but helm durability reads as plain points.</summary>
    public static string BonusText(BonusData bonus)
    {
        var value = bonus.value.ToString(CultureInfo.InvariantCulture);
        return bonus.type == EnumBonusType.HelmDurability ? value : "+" + value;
    }

    /// <summary>Whole percent, rounded down: 0.375 reads "37%".</summary>
    public static string ProgressText(float progress) =>
        ((int)MathF.Floor(progress * 100 + 1e-4f)).ToString(CultureInfo.InvariantCulture) + "%";

    private void SortCells(ShopWithClothesViewRefs view)
    {
        var order = _shop.settings.clothesUnlockOrder;
        int missing = view.clothes.Count - 1;
        var keyed = new List<(int Key, int Position, ClothAtShopViewRefs Cell)>();
        for (int i = 0; i < view.clothes.Count; i++)
        {
            var id = view.clothes[i].cloth?.id;
            int key = id == null ? -1 : order.IndexOf(id);
            keyed.Add((key < 0 ? missing : key, i, view.clothes[i]));
        }
        keyed.Sort((a, b) => a.Key != b.Key ? a.Key.CompareTo(b.Key) : a.Position.CompareTo(b.Position));
        for (int i = 0; i < keyed.Count; i++)
        {
            view.clothes[i] = keyed[i].Cell;
            keyed[i].Cell.Transform.SiblingIndex = i;
        }
    }

    private void PutOn(ClothAtShopViewRefs cell)
    {
        if (cell.cloth == null || !_shop.IsClothOpened(cell.cloth.id)) return;
        _characters.PutOnCloth(cell.cloth);
        Refresh();
        _saveLoad.TrySaveData();
    }

    private void PutOff(ClothAtShopViewRefs cell)
    {
        if (cell.cloth == null) return;
        _characters.PutOffCloth(cell.cloth);
        Refresh();
        _saveLoad.TrySaveData();
    }

    private void ShowHint() => _shop.SceneRefs.clothHintInfo?.view?.Show();

    private void HideHint() => _shop.SceneRefs.clothHintInfo?.view?.Hide();

    private void OpenCharacters() => _shop.SetOpenedShopPart(EnumShopPart.Characters);
}
