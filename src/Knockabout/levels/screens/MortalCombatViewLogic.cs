/*
 * Turns the events of a round-mode battle into its overlay: fighter cards, round caption and two
 * banners. When the fighters are announced, one card per fighter is built in the shared layout;
 * later handlers find a fighter's card there and update its meter or queue it as dead. Before each
 * round the queued cards are greyed and the row is reordered, then the round's start writes the
 * caption and schedules the FIGHT! banner. The cards must exist before the first round;
 * MortalCombatGameLogic sees to this by waiting for OnAfterAllCharactersSet, while the cards are
 * built on OnAllCharactersSet.
 */
using System;
using System.Globalization;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Levels.Screens;

/// <summary>
/// The overlay of a round-mode battle: the player's card on one side and the enemies' on the other (the active
/// enemy in front and full size, the waiting ones smaller, the dead greyed at the end), each with its
/// finishing-blow meter; the "Round n/N" caption; the FIGHT! banner at each round and the FATALITY banner when
/// the player's next blow finishes.
/// </summary>
public sealed class MortalCombatViewLogic : Component
{
    /// <summary>
    /// Width and height factor of an enemy card that is not the active one; the active card is set
    /// back to 1.
    /// </summary>
    public const float WaitingScale = 0.8f;
    /// <summary>
    /// Seconds the meter takes to glide. The ready icon waits for the same time, so it changes only
    /// when the bar has arrived.
    /// </summary>
    public const float MeterSeconds = 0.15f;
    public const float FightBannerDelay = 0.3f;
    public const float FatalityBannerDelay = 0.15f;

    /// <summary>How long a banner stays before it hides itself.</summary>
    public const float BannerSeconds = 1.1f;

    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private CharactersFeature _characters = null!;

    /// <summary>The overlay's parts, handed over by the scene's builder.</summary>
    public MortalCombatViewRefs? refs;

    /// <summary>
    /// Null until refs is handed over, so the handlers that use it check for null first.
    /// </summary>
    private MortalCombatLayoutRefs? Layout => refs?.landscapeLayout;

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisable; one left behind would keep
    /// calling a disabled component, and would run twice after the next enable.
    /// </summary>
    protected override void OnEnable()
    {
        _levels.OnStateSet += TryShowView;
        _levels.OnMortalCombatStartedNewRound += ShowCurrentRound;
        _levels.OnMortalCombatStartedNewRound += ShowFightView;
        _levels.OnBeforeMortalCombatStartedNewRound += RefreshEnemiesAvatarsGrid;
        _characters.OnCharacterCanFatalityAttack += ShowFatalityView;
        _characters.OnAllCharactersSet += CreateCharactersAvatars;
        _characters.OnCharacterStackFatalityAttackCount += RefreshAvatarInfo;
        _characters.OnCharacterStateSet += AddDeathCharacterAvatarRef;
    }

    protected override void OnDisable()
    {
        _levels.OnStateSet -= TryShowView;
        _levels.OnMortalCombatStartedNewRound -= ShowCurrentRound;
        _levels.OnMortalCombatStartedNewRound -= ShowFightView;
        _levels.OnBeforeMortalCombatStartedNewRound -= RefreshEnemiesAvatarsGrid;
        _characters.OnCharacterCanFatalityAttack -= ShowFatalityView;
        _characters.OnAllCharactersSet -= CreateCharactersAvatars;
        _characters.OnCharacterStackFatalityAttackCount -= RefreshAvatarInfo;
        _characters.OnCharacterStateSet -= AddDeathCharacterAvatarRef;
    }

    /// <summary>
    /// Gives 0 when there is no level or no round-mode settings. MeterValue and IsReady agree on
    /// that case: a full meter and a ready fighter.
    /// </summary>
    private int HitsToFatality => _levels.currentLevel?.mortalCombatGameSettings?.hitsToFatality ?? 0;

    /// <summary>The meter's fill: the knock-outs dealt over those a finishing blow needs, within 0 and 1.</summary>
    public static float MeterValue(int fatalityHitCount, int hitsToFatality) =>
        hitsToFatality <= 0 ? 1f : Math.Clamp(fatalityHitCount / (float)hitsToFatality, 0f, 1f);

    /// <summary>
    /// Uses the raw count, not the clamped fill: with 4 hits needed, 3 gives a fill of 0.75 and is
    /// not ready, while 5 gives a fill of 1 and is ready.
    /// </summary>
    public static bool IsReady(int fatalityHitCount, int hitsToFatality) => fatalityHitCount >= hitsToFatality;

    /// <summary>What follows the caption's translation: the round of this many (dead enemies plus one).</summary>
    public static string RoundNumbers(int enemyCount, int liveEnemies) =>
        string.Format(CultureInfo.InvariantCulture, " {0}/{1}", enemyCount - liveEnemies + 1, enemyCount);

    /// <summary>
    /// Runs on every state change. The IsVisible checks keep Show and Hide from being called again
    /// when the view is already as wanted; any state but Running hides it.
    /// </summary>
    public void TryShowView()
    {
        var view = refs?.view;
        if (view == null) return;
        if (_levels.state == EnumLevelState.Running && _levels.IsMortalCombatArena)
        {
            if (!view.IsVisible) view.Show();
        }
        else if (view.IsVisible) view.Hide();
    }

    /// <summary>
    /// Rebuilds the row from nothing for each new set of fighters. Both lists are emptied along
    /// with the destroyed cards, so no later handler meets a card of the previous battle.
    /// </summary>
    public void CreateCharactersAvatars()
    {
        var layout = Layout;
        if (!_levels.IsMortalCombatArena || layout == null || layout.avatarRefsPrefab == null) return;
        foreach (var card in layout.avatarRefs)
            if (card.Exists()) Engine.Destroy(card.SceneObject);
        layout.avatarRefs.Clear();
        layout.deadAvatarRefsToRefresh.Clear();
        foreach (var fighter in _characters.allCharacters)
        {
            // A missing side parent falls back to the layout itself, so the card is still created.
            var side = fighter.isPlayer ? layout.playerAvatarParent : layout.enemiesAvatarsParent;
            var card = layout.avatarRefsPrefab.Instantiate((side ?? layout.SceneObject).Transform).GetComponent<MortalCombatAvatarRefs>();
            if (card == null) continue;
            card.characterRef = fighter;
            Fill(card);
            foreach (var image in card.stateImages) image.Color = Vector4.One;
            card.Transform.LocalScale = Vector3.One;
            layout.avatarRefs.Add(card);
            card.SceneObject.SetActive(true);
        }
        // Sizes the enemy cards at once, without waiting for the first round to start.
        RefreshEnemiesAvatarsGrid();
    }

    private void Fill(MortalCombatAvatarRefs card)
    {
        var fighter = card.characterRef!;
        var portrait = Sprites.Get(fighter.sprite);
        if (card.avatar != null)
        {
            // Both images are set on each card, but only the one for the fighter's side gets a
            // portrait and stays active.
            card.avatar.Sprite = fighter.isPlayer ? portrait : null;
            card.avatar.SceneObject.SetActive(fighter.isPlayer);
        }
        if (card.reversedAvatar != null)
        {
            card.reversedAvatar.Sprite = fighter.isPlayer ? null : portrait;
            card.reversedAvatar.SceneObject.SetActive(!fighter.isPlayer);
        }
        if (card.nameChar != null)
        {
            var texts = Localization.Of(Engine);
            // The player_name text stands in for an enemy without a name; the player's own card
            // shows the player_you text whatever the name is.
            var name = string.IsNullOrEmpty(fighter.name) ? texts.Translate("player_name") : fighter.name;
            card.nameChar.Value = fighter.isPlayer ? " " + texts.Translate("player_you") : name;
            LocalizationHelper.Localize(card.nameChar);
        }
        var hits = HitsToFatality;
        if (card.progress != null) card.progress.FillAmount = MeterValue(fighter.fatalityHitCount, hits);
        SetIcon(card, IsReady(fighter.fatalityHitCount, hits));
    }

    private void SetIcon(MortalCombatAvatarRefs card, bool ready)
    {
        if (card.fatalityStateIcon == null || refs == null) return;
        card.fatalityStateIcon.Sprite = Sprites.Get(ready ? refs.fatalityReadySprite : refs.fatalityEmptySprite);
    }

    /// <summary>The meter glides to its new value; a ready one then shows the ready icon with a punch.</summary>
    public void RefreshAvatarInfo(CharacterRefs fighter)
    {
        if (!_levels.IsMortalCombatArena) return;
        var card = CardOf(fighter);
        if (card == null) return;
        var hits = HitsToFatality;
        if (card.progress != null)
        {
            // Stops a glide still running from an earlier hit, so two tweens never write the same
            // fill. The kill finds it because SetTarget below registers the image as the tween's
            // target.
            Tweens.Kill(card.progress);
            card.progress.TweenFill(MeterValue(fighter.fatalityHitCount, hits), MeterSeconds).SetEase(Ease.Linear).SetTarget(card.progress).BindTo(card);
        }
        if (!IsReady(fighter.fatalityHitCount, hits))
        {
            // A count below the limit, such as the player's after PreparePlayer clears it, drops
            // the ready icon at once without waiting for the meter.
            SetIcon(card, false);
            return;
        }
        var icon = card.fatalityStateIcon;
        if (icon == null) return;
        Tweens.Kill(icon.Transform);
        // Readiness is worked out again when the delay ends, since the count may have been cleared
        // meanwhile; a result kept from now could light the icon wrongly.
        DelayedCallUtil.DelayedCall(card, MeterSeconds, () => SetIcon(card, IsReady(fighter.fatalityHitCount, HitsToFatality)));
        // A punch killed half-way leaves the icon enlarged, so the scale is reset before the next
        // one. The new sequence waits 0.15 s, grows for 0.2 s and shrinks for 0.1 s, 0.45 s in
        // all.
        icon.Transform.LocalScale = Vector3.One;
        Tweens.Sequence()
            .AppendInterval(MeterSeconds)
            .Append(icon.Transform.TweenScale(1.2f, 0.2f).SetEase(Ease.Linear))
            .Append(icon.Transform.TweenScale(1f, 0.1f).SetEase(Ease.Linear))
            .SetTarget(icon.Transform)
            .BindTo(card);
    }

    /// <summary>
    /// Hears every state change of every fighter and lets only an enemy's death through. The card
    /// is just queued here; it keeps its look until the next grid refresh.
    /// </summary>
    public void AddDeathCharacterAvatarRef(CharacterRefs fighter)
    {
        if (!_levels.IsMortalCombatArena || fighter.isPlayer || fighter.state != EnumCharacterState.Dead || Layout == null) return;
        var card = CardOf(fighter);
        if (card == null)
        {
            Log.Error("Cannot find death character avatar ref");
            return;
        }
        Layout.deadAvatarRefsToRefresh.Add(card);
    }

    /// <summary>Before a round: the newly dead greyed and moved to the end, the active enemy in front at full size.</summary>
    public void RefreshEnemiesAvatarsGrid()
    {
        var layout = Layout;
        if (!_levels.IsMortalCombatArena || layout == null || refs == null) return;
        var dead = layout.deadAvatarRefsToRefresh;
        dead.Reverse();
        foreach (var card in dead)
        {
            if (!card.Exists()) continue;
            foreach (var image in card.stateImages) image.Color = refs.deadStateColor;
            if (card.progress != null)
            {
                // A glide still running would fill the dead fighter's meter again after it is set
                // to 0.
                Tweens.Kill(card.progress);
                card.progress.FillAmount = 0;
            }
            SetIcon(card, false);
            // Each card goes behind the one before it, so the list's last card ends up last in the
            // row.
            card.Transform.SetAsLastSibling();
        }
        MortalCombatAvatarRefs? active = null;
        foreach (var card in layout.avatarRefs)
        {
            if (!card.Exists() || card.characterRef == null || card.characterRef.isPlayer) continue;
            // Every enemy card is shrunk first, the active one included; it gets its full size
            // back at the end. This also shrinks the card that led the previous round.
            card.Transform.LocalScale = new Vector3(WaitingScale, WaitingScale, 1);
            // The active enemy is recognised by its switched-on scene object, so StartRound must
            // activate the fighter before it announces the coming round.
            if (active == null && card.characterRef.Exists() && card.characterRef.SceneObject.ActiveSelf &&
                card.characterRef.state != EnumCharacterState.Dead) active = card;
        }
        if (active == null)
        {
            // Having no active enemy is normal before the first round, so it is logged only if an
            // enemy is counted as live or a dead card is queued.
            if (_levels.mortalCombatLiveEnemiesCount > 0 || dead.Count > 0) Log.Error("Cannot find live enemy avatar ref");
            return;
        }
        active.Transform.SetAsFirstSibling();
        active.Transform.LocalScale = Vector3.One;
    }

    public void ShowCurrentRound()
    {
        if (!_levels.IsMortalCombatArena || refs == null) return;
        refs.view?.SceneObject.SetActive(true);
        var caption = refs.roundInfo;
        if (caption == null) return;
        // The translation is applied again first because the numbers are appended with +=;
        // otherwise each round would add its numbers to the last round's.
        refs.roundInfoLocalize?.Apply();
        // Counts waiting enemies as well as the active one, unlike mortalCombatLiveEnemiesCount,
        // which is only 0 or 1. With 3 enemies and 1 dead, live is 2 and the caption ends in "
        // 2/3".
        var live = 0;
        foreach (var fighter in _characters.allCharacters)
            if (!fighter.isPlayer && fighter.state != EnumCharacterState.Dead) live++;
        caption.Value += RoundNumbers(_levels.mortalCombatRoundSettings.enemyCount, live);
    }

    public void ShowFightView()
    {
        if (_levels.state != EnumLevelState.Running || refs?.fightView == null) return;
        ShowBanner(refs.fightView, FightBannerDelay);
    }

    /// <summary>
    /// Only the player's finishing blow is announced; an enemy's is ignored.
    /// </summary>
    public void ShowFatalityView(CharacterRefs fighter)
    {
        if (!fighter.isPlayer || refs?.fatalityView == null) return;
        ShowBanner(refs.fatalityView, FatalityBannerDelay);
    }

    /// <summary>
    /// The hide is scheduled from inside the show, so a banner stays its full time whatever the
    /// delay: FIGHT! appears at 0.3 s and hides at 1.4 s.
    /// </summary>
    private void ShowBanner(UIView banner, float delay)
    {
        DelayedCallUtil.DelayedCall(this, delay, () =>
        {
            banner.Show();
            DelayedCallUtil.DelayedCall(this, BannerSeconds, () => banner.Hide());
        });
    }

    /// <summary>
    /// Searches the row for the fighter's card, passing over destroyed ones. Null means no layout
    /// or no card, and callers must handle it.
    /// </summary>
    private MortalCombatAvatarRefs? CardOf(CharacterRefs fighter)
    {
        var layout = Layout;
        if (layout == null) return null;
        foreach (var card in layout.avatarRefs)
            if (card.Exists() && card.characterRef == fighter) return card;
        return null;
    }

    /// <summary>Only the landscape arrangement exists: it stays on while a round-mode arena runs.</summary>
    protected override void LateUpdate()
    {
        // Checked each frame, so a layout switched off during the arena comes back on; nothing
        // here switches it off.
        var layout = Layout;
        if (layout != null && !layout.SceneObject.ActiveSelf && _levels.IsMortalCombatArena) layout.SceneObject.SetActive(true);
    }
}
