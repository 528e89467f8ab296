/*
 * Shows the ring battle's overlay and keeps its cards current, driven by three events and a
 * per-frame check. A level state change shows or hides the view, the event that the fighters are
 * set fills both arrangements, and a hit count event redraws the struck count's card in each.
 * Since the landscape and portrait cards are both kept up to date, turning the screen just
 * switches which one is active. InitLayouts must have bound fighters to cards before
 * RefreshCharacterAvatar can find one.
 */
using System;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The overlay of a ring battle: a card for each fighter with its portrait, its name and a meter of its hits
/// toward the killing punch, whose icon shows ready when the fighter's next hit kills.
/// </summary>
public sealed class SuperPunchViewLogic : Component
{
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelCompleteViewFeature _levelCompleteView = null!;

    /// <summary>The overlay's parts, handed over by the scene's builder.</summary>
    public SuperPunchViewRefs? refs;

    protected override void OnEnable()
    {
        _levels.OnStateSet += TryShowView;
        _characters.OnAllCharactersSet += InitLayouts;
        _characters.OnCharacterStackKOAttackCount += RefreshCharacterAvatar;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= TryShowView;
        _characters.OnAllCharactersSet -= InitLayouts;
        _characters.OnCharacterStackKOAttackCount -= RefreshCharacterAvatar;
    }

    /// <summary>
    /// The meter: the hits dealt over the hits before the killing one, within 0 and 1. A ring whose first hit
    /// already kills has nothing to count toward: its meter stays full.
    /// </summary>
    public static float MeterValue(int hitsCount, int hitsForKO)
    {
        // The killing hit is not counted: with hitsForKO 4 the divisor is 3, so 2 hits give about
        // 0.67 and 3 hits give 1, the same count at which IsReady turns true. The cast to float
        // keeps the division from dropping the fraction.
        var before = hitsForKO - 1;
        return before <= 0 ? 1f : Math.Clamp(hitsCount / (float)before, 0f, 1f);
    }

    /// <summary>The next hit kills.</summary>
    public static bool IsReady(int hitsCount, int hitsForKO) => hitsCount >= hitsForKO - 1;

    /// <summary>
    /// Without a level this is 0, which MeterValue and IsReady treat like 1: a full meter and the
    /// ready icon.
    /// </summary>
    private int HitsForKO => _levels.currentLevel?.hitsForKO ?? 0;

    public void TryShowView()
    {
        var view = refs?.view;
        if (view == null) return;
        if (_levels.state == EnumLevelState.Running && _levels.IsRingArena)
        {
            // The visibility checks keep a repeated state event from calling Show or Hide again on
            // a view that already stands right.
            if (!view.IsVisible) view.Show();
        }
        else if (view.IsVisible) view.Hide();
    }

    public void InitLayouts()
    {
        if (!_levels.IsRingArena || refs == null) return;
        if (_levels.state == EnumLevelState.Running && HitsForKO <= 1)
            Log.Warning($"Ring arena {_levels.currentLevel!.id}: hitsForKO {HitsForKO} kills with the first hit; its meters stay full");
        // Both arrangements are filled whichever one is showing, because a later turn of the
        // screen does not refill them.
        Fill(refs.horizontalLayout);
        Fill(refs.verticalLayout);
        ShowLayoutForOrientation();
    }

    private void Fill(SuperPunchLayoutRefs? layout)
    {
        if (layout == null) return;
        var fighters = _characters.allCharacters;
        for (var i = 0; i < layout.avatars.Length; i++)
        {
            var card = layout.avatars[i];
            // A missing slot is passed over without shifting the others: slot i still stands for
            // fighter i.
            if (!card.Exists()) continue;
            // A spare card shows nobody: neither an earlier battle's fighter nor its picture.
            if (i >= fighters.Length)
            {
                card.character = null;
                card.SceneObject.SetActive(false);
                continue;
            }
            var fighter = fighters[i];
            // The fighter must be on the card before Refresh, which reads it from there without a
            // null check.
            card.character = fighter;
            card.SceneObject.SetActive(true);
            Refresh(card);
            if (card.avatar != null) card.avatar.Sprite = Sprites.Get(fighter.sprite);
            // The name is the last thing set, so a card without a name text is finished here.
            if (card.nameChar == null) continue;
            var texts = Localization.Of(Engine);
            var name = string.IsNullOrEmpty(fighter.name) ? texts.Translate("player_name") : fighter.name;
            card.nameChar.Value = fighter.isPlayer ? " " + texts.Translate("player_you") : name;
            LocalizationHelper.Localize(card.nameChar);
            card.nameChar.Color = fighter.isPlayer ? _levelCompleteView.settings.playerColorText : UIColor.White;
        }
    }

    private void Refresh(SuperPunchAvaterRefs card)
    {
        var fighter = card.character!;
        var hitsForKO = HitsForKO;
        if (card.progress != null) card.progress.FillAmount = MeterValue(fighter.hitsCount, hitsForKO);
        if (card.superPunchStateIcon != null && refs != null)
            card.superPunchStateIcon.Sprite = Sprites.Get(IsReady(fighter.hitsCount, hitsForKO) ? refs.superPunchReadySprite : refs.superPunchEmptySprite);
    }

    public void RefreshCharacterAvatar(CharacterRefs fighter)
    {
        if (!_levels.IsRingArena || refs == null || !fighter.Exists()) return;
        RefreshIn(refs.horizontalLayout, fighter);
        RefreshIn(refs.verticalLayout, fighter);
    }

    private void RefreshIn(SuperPunchLayoutRefs? layout, CharacterRefs fighter)
    {
        if (layout == null) return;
        foreach (var card in layout.avatars)
        {
            // Spare cards hold no fighter and so do not match; a fighter beyond the last slot has
            // no card, and the loop then ends without a change.
            if (!card.Exists() || card.character != fighter) continue;
            Refresh(card);
            return;
        }
    }

    private void ShowLayoutForOrientation()
    {
        var portrait = _levels.isPortraitOrientation;
        SetActive(refs?.horizontalLayout, !portrait);
        SetActive(refs?.verticalLayout, portrait);
    }

    private static void SetActive(SuperPunchLayoutRefs? layout, bool active)
    {
        // This runs each frame while the view is visible, so SetActive is called just when the
        // arrangement really changes.
        if (layout != null && layout.SceneObject.ActiveSelf != active) layout.SceneObject.SetActive(active);
    }

    protected override void LateUpdate()
    {
        if (refs?.view != null && refs.view.IsVisible) ShowLayoutForOrientation();
    }
}
