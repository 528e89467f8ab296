/*
 * Turns hub events into experience, levels and overhead badges. A new fighter set makes SpawnViews
 * build hidden badges, which a delayed routine shows after startBattleDelay. State, bonus and
 * dynamite events lead to AddExperience or SubExperience, which change character.experience and
 * pass new levels to the hub's SetCharacterLevel; the hub's level event comes back to RefreshView,
 * which rewrites the badge text. LateUpdate moves the badges and redraws the bars, so a change of
 * experience needs no event of its own. A fighter and its badge point at each other, and View
 * filters out badges already destroyed.
 */
using System;
using System.Collections;
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Tweening;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// Battle levels: experience from knock-outs given and taken and from super-attack kills, bonus tiles and
/// dynamite that move it by half a level, the levels it buys, and the level badge over each fighter.
/// </summary>
public sealed class CharactersLevelsLogic : Component
{
    /// <summary>The badge of a fighter at the top level.</summary>
    public const string TopLevelText = "X";

    /// <summary>
    /// Held in the view's bonusAnimationState while the bonus icon plays, and replaced by an empty
    /// string when the sequence completes.
    /// </summary>
    public const string BonusUpState = "Up";

    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    /// <summary>
    /// Ready-made texts where index i holds the number i, so LevelText can read level + 1 without
    /// building a new string on a refresh.
    /// </summary>
    private static readonly string[] LevelTexts = MakeLevelTexts(AttackClipSettings.UsageColumns);

    // Counts the fighter sets, so the delayed showing of one set's badges never shows the next set's.
    private int viewsGeneration;

    /// <summary>
    /// Keep this list matched with OnDisable: a handler missing there would stay attached and be
    /// added a second time on the next enable. The three state handlers get every state change and
    /// pick out their own state.
    /// </summary>
    protected override void OnEnable()
    {
        characters.OnAllCharactersSet += SpawnViews;
        characters.OnCharacterStateSet += TryAddExperienceAndLevels;
        characters.OnCharacterStateSet += TryAddExperienceForAttackingCharacterWithSuperAttack;
        characters.OnCharacterStateSet += TryDisableView;
        characters.OnCharacterLevelSet += RefreshView;
        characters.OnCharacterGetBonus += PlayGetBonus;
        characters.OnCharacterGetBonus += TryChangeLevel;
        characters.OnCharacterDamagedByDynamite += TryChangeLevelByDynamite;
        characters.OnCharacterActivated += TryShowActivatedView;
        levels.OnStateSet += RemovePlayerLevelView;
    }

    protected override void OnDisable()
    {
        characters.OnAllCharactersSet -= SpawnViews;
        characters.OnCharacterStateSet -= TryAddExperienceAndLevels;
        characters.OnCharacterStateSet -= TryAddExperienceForAttackingCharacterWithSuperAttack;
        characters.OnCharacterStateSet -= TryDisableView;
        characters.OnCharacterLevelSet -= RefreshView;
        characters.OnCharacterGetBonus -= PlayGetBonus;
        characters.OnCharacterGetBonus -= TryChangeLevel;
        characters.OnCharacterDamagedByDynamite -= TryChangeLevelByDynamite;
        characters.OnCharacterActivated -= TryShowActivatedView;
        levels.OnStateSet -= RemovePlayerLevelView;
    }

    /// <summary>
    /// The need is the price of going from this level to the next one, which is why SubExperience
    /// asks for level - 1 when it takes a level back.
    /// </summary>
    public float ExperienceForLevelUp(int level) => ExperienceNeed.ForLevel(characters.settings, level);

    /// <summary>The badge's text: the level counted from 1, or <see cref="TopLevelText"/> at the top.</summary>
    public static string LevelText(int level, int maxLevel) =>
        level >= maxLevel ? TopLevelText
        : level >= 0 && level + 1 < LevelTexts.Length ? LevelTexts[level + 1]
        : (level + 1).ToString(CultureInfo.InvariantCulture);

    /// <summary>Experience for the victim and the credited fighter of a knock-out.</summary>
    public void TryAddExperienceAndLevels(CharacterRefs? character)
    {
        if (!character.Exists())
        {
            Log.Error("Try add experience for nulled character");
            return;
        }
        // The hub raises no event for an unchanged state, so a fighter that stays down is not paid
        // for again.
        if (character!.state != EnumCharacterState.KnockedOut) return;
        // A knock-out also reveals a badge that the battle's start left hidden, such as that of a
        // teamAfterHit fighter outside a team.
        if (View(character) is { } view) view.SceneObject.SetActive(true);
        var s = characters.settings;
        var credit = KnockOutCredit.Of(character);
        if (credit.VictimGains) AddExperience(character, s.experienceForTakingDamage);
        if (credit.Credited != null) AddExperience(credit.Credited, s.experienceForSuccessfulHit);
    }

    /// <summary>A kill made with a super attack is worth a blow's experience to the attacker.</summary>
    public void TryAddExperienceForAttackingCharacterWithSuperAttack(CharacterRefs? character)
    {
        if (!character.Exists())
        {
            Log.Error("Try add experience for nulled character");
            return;
        }
        // The attacker's state is read while the death is being announced, so the kill counts only
        // if the attacker is still in SupperAttack at that moment.
        if (character!.state != EnumCharacterState.Dead || character.damageSource != EnumDamageSourceType.Character) return;
        var attacker = character.lastAttackedByCharacter;
        if (attacker.Exists() && attacker!.state == EnumCharacterState.SupperAttack)
            AddExperience(attacker, characters.settings.experienceForSuccessfulHit);
    }

    /// <summary>Adds experience and spends it on levels, up to the top level.</summary>
    public void AddExperience(CharacterRefs character, float amount)
    {
        var max = characters.settings.maxLevel;
        character.experience += amount;
        if (character.level >= max)
        {
            character.experience = MathF.Min(character.experience, 1);
            return;
        }
        // One gain can buy several levels. With needs of 10 at level 0 and 20 at level 1, adding
        // 35 to an empty level 0 leaves 25 at level 1, then 5 at level 2, if the next need is
        // above 5 and the top level is higher.
        while (character.level < max)
        {
            var need = ExperienceForLevelUp(character.level);
            // Refused at load; should a need of 0 still come, the loop must not spin on it.
            if (!(need > 0) || character.experience < need) break;
            // Paid before the level is set, so listeners of the level event see only the
            // experience that is left.
            character.experience -= need;
            characters.SetCharacterLevel(character, character.level + 1);
        }
        // At the top there is nothing left to spend on.
        if (character.level >= max) character.experience = MathF.Min(character.experience, 1);
    }

    /// <summary>Takes experience away; a debt below 0 costs levels, down to level 0 with no debt.</summary>
    public void SubExperience(CharacterRefs character, float amount)
    {
        character.experience -= amount;
        // The reverse of the loop in AddExperience. With the same needs of 10 and 20, taking 30
        // from level 2 with 5 gives -25, then -5 at level 1, then 5 at level 0.
        while (character.level > 0 && character.experience < 0)
        {
            var need = ExperienceForLevelUp(character.level - 1);
            if (!(need > 0)) break;
            character.experience += need;
            characters.SetCharacterLevel(character, character.level - 1);
        }
        // No level is left to pay with, so the rest of the debt is dropped: 3 less 10 at level 0
        // ends at 0, not -7.
        if (character.level <= 0) character.experience = MathF.Max(character.experience, 0);
    }

    /// <summary>
    /// The amount is half the need of the current level, so a need of 40 moves experience by 20
    /// either way. Fighters whose badge has no bonus icons are left out, and other bonus values
    /// change nothing.
    /// </summary>
    public void TryChangeLevel(CharacterRefs character, EnumTileBonus bonus)
    {
        if (!HasBonusIcons(character)) return;
        var half = ExperienceForLevelUp(character.level) * 0.5f;
        if (bonus == EnumTileBonus.PostiveBonus) AddExperience(character, half);
        else if (bonus == EnumTileBonus.NegativeBonus) SubExperience(character, half);
    }

    /// <summary>
    /// Costs the same as a negative bonus tile, under the same condition on the badge.
    /// </summary>
    public void TryChangeLevelByDynamite(CharacterRefs character)
    {
        if (HasBonusIcons(character)) SubExperience(character, ExperienceForLevelUp(character.level) * 0.5f);
    }

    /// <summary>
    /// Plays for the player alone: the icon grows for 0.2 seconds, stays for 0.6 and shrinks for
    /// 0.2, one second in all.
    /// </summary>
    public static void PlayGetBonus(CharacterRefs character, EnumTileBonus bonus)
    {
        if (!character.Exists() || !character.isPlayer || !HasBonusIcons(character)) return;
        var view = View(character)!;
        var index = (int)bonus;
        if (view.bonusIcon == null) return;
        // The enum's number is the index of the sprite. A number outside the array leaves the
        // icon's present sprite, and the animation still plays.
        if (index >= 0 && index < view.bonusIconsSprites.Length) view.bonusIcon.Sprite = view.bonusIconsSprites[index];
        view.bonusAnimationState = BonusUpState;
        var icon = view.bonusIcon.Transform;
        icon.SceneObject.SetActive(true);
        // A second bonus within that second must stop the first sequence, or both would drive the
        // same scale. Kill finds it by the icon, which SetTarget sets at the end of the chain.
        Tweens.Kill(icon);
        icon.LocalScale = Vector3.Zero;
        Tweens.Sequence()
            .Append(icon.TweenScale(1.2f, 0.2f).SetEase(Ease.OutBack))
            .AppendInterval(0.6f)
            .Append(icon.TweenScale(0f, 0.2f))
            .OnComplete(() =>
            {
                view.bonusAnimationState = "";
                if (icon.SceneObject.Exists()) icon.SceneObject.SetActive(false);
            })
            .SetTarget(icon);
    }

    /// <summary>Builds a badge for every fighter of a battle's new set; they show once the battle begins.</summary>
    public void SpawnViews()
    {
        // Raised before the early return below, so a set that gets no badges also cancels the
        // showing still pending from the set before.
        viewsGeneration++;
        var template = characters.levelViewTemplate;
        foreach (var view in characters.levelViews)
            if (view.Exists()) Engine.Destroy(view.SceneObject);
        characters.levelViews.Clear();
        if (levels.state != EnumLevelState.Running || template == null) return;
        foreach (var character in characters.allCharacters)
        {
            var root = template.Instantiate(characters.SceneRefs.levelViewsParent ?? Transform);
            var view = root.GetComponentInChildren<CharacterLevelViewRefs>(includeInactive: true) ?? root.AddComponent<CharacterLevelViewRefs>();
            view.character = character;
            view.labelCanvas = view.label?.Canvas;
            character.levelView = view;
            characters.levelViews.Add(view);
            // Placed directly, since LateUpdate only closes part of the distance per frame and the
            // badge would otherwise glide in from where the template put it.
            if (character.helmPoint != null) view.Transform.Position = character.helmPoint.Position + Offset(character);
            root.SetActive(false);
            // Bar and text are filled in now because LateUpdate skips the bar of a hidden badge,
            // and the text otherwise changes only with a level event.
            DrawBar(view, character, characters.player);
            RefreshView(character);
        }
        StartRoutine(ShowViewsAfterBattleStart(viewsGeneration));
    }

    private IEnumerator ShowViewsAfterBattleStart(int generation)
    {
        yield return Wait.Seconds(levels.settings.startBattleDelay);
        // If two sets follow within the delay, the first routine wakes with, say, 5 while the
        // counter is at 6, and ends here.
        if (generation != viewsGeneration) yield break;
        // Fighters not yet active are passed over; TryShowActivatedView shows their badges when
        // they come in.
        foreach (var character in characters.allCharacters)
            if (character.Exists() && View(character) is { } view && character.SceneObject.ActiveSelf
                && (character.inTeam || !character.teamAfterHit))
                view.SceneObject.SetActive(true);
    }

    /// <summary>
    /// The player's badge stays up on death; it is taken down by RemovePlayerLevelView when the
    /// level is complete.
    /// </summary>
    public static void TryDisableView(CharacterRefs character)
    {
        if (character.Exists() && !character.isPlayer && character.state == EnumCharacterState.Dead && View(character) is { } view)
            view.SceneObject.SetActive(false);
    }

    public void RemovePlayerLevelView()
    {
        if (levels.state == EnumLevelState.LevelComplete && characters.player.Exists() && View(characters.player!) is { } view)
            view.SceneObject.SetActive(false);
    }

    /// <summary>A fighter that joins once the battle has begun shows its badge as it comes; earlier, the battle's start shows it.</summary>
    private void TryShowActivatedView(CharacterRefs character)
    {
        // With a delay of 3 seconds, a fighter activated after 1 is left to the routine, while one
        // activated after 5 is shown here.
        if (levels.timeFromLastStateChange < levels.settings.startBattleDelay) return;
        if (character.Exists() && character.SceneObject.ActiveSelf && View(character) is { } view
            && character.state != EnumCharacterState.Dead && (character.inTeam || !character.teamAfterHit))
            view.SceneObject.SetActive(true);
    }

    private void RefreshView(CharacterRefs character)
    {
        if (View(character) is { levelText: { } text }) text.Value = LevelText(character.level, characters.settings.maxLevel);
    }

    protected override void LateUpdate()
    {
        var camera = levels.SceneRefs.camera;
        var player = characters.player;
        var s = characters.settings;
        // A frame of 0.02 seconds at a smoothing of 10 covers 0.2 of the remaining distance. The
        // upper limit of 1 keeps a long frame from carrying the badge past its target.
        var follow = Math.Clamp(Engine.Time.DeltaTime * s.levelViewPosSmooth, 0, 1);
        foreach (var component in characters.levelViews)
        {
            if (component is not CharacterLevelViewRefs view || !view.Exists() || !view.character.Exists()) continue;
            var character = view.character!;
            // A hidden badge still follows its fighter, so it shows in the right place.
            if (character.helmPoint != null)
            {
                var target = character.helmPoint.Position + Offset(character);
                view.Transform.Position = Vector3.Lerp(view.Transform.Position, target, follow);
            }
            if (!view.SceneObject.ActiveInHierarchy) continue;
            DrawBar(view, character, player);
            if (!camera.Exists()) continue;
            var forward = camera!.Transform.Forward;
            // Looking along the camera's forward direction, not at the camera, keeps the badges
            // parallel to the screen wherever they stand.
            view.Transform.LookAt(view.Transform.Position + forward, camera.Transform.Up);
            if (view.label != null && view.labelCanvas != null)
                ScreenLabel.KeepOver(view.label, view.labelCanvas, view.Transform.Position, camera);
        }
    }

    /// <summary>
    /// The side is judged anew on each call, so a fighter that joins the player's team changes its
    /// bar sprite without an event.
    /// </summary>
    private void DrawBar(CharacterLevelViewRefs view, CharacterRefs character, CharacterRefs? player)
    {
        if (view.fillImage == null) return;
        view.fillImage.FillAmount = Fill(character);
        view.fillImage.Sprite = IsPlayersSide(character, player) ? view.playerFillSprite : view.enemyFillSprite;
    }

    /// <summary>The bar: its least fill at no experience, full at the need of the level.</summary>
    public float Fill(CharacterRefs character)
    {
        var min = characters.settings.minFillAmountForCharacterLevelView;
        var need = ExperienceForLevelUp(character.level);
        // With a least fill of 0.1 and 5 of 20 experience, the share is 0.25 and the bar 0.1 + 0.9
        // * 0.25 = 0.325. A need of 0 or less counts as full and avoids the division.
        var share = need > 0 ? character.experience / need : 1;
        return Math.Clamp(min + (1 - min) * share, 0, 1);
    }

    /// <summary>The badge's place over the helm point: higher over a helm, higher still over a tall one.</summary>
    public Vector3 Offset(CharacterRefs character) => CharactersNamesAndFlagsLogic.ViewOffset(character, characters.settings);

    /// <summary>
    /// Equal team ids count only when both fighters are inTeam. Without a player, only a fighter
    /// marked isPlayer passes.
    /// </summary>
    private static bool IsPlayersSide(CharacterRefs character, CharacterRefs? player) =>
        character.isPlayer || (player != null && character.inTeam && player.inTeam && character.teamId == player.teamId);

    private static CharacterLevelViewRefs? View(CharacterRefs character) =>
        character.levelView is CharacterLevelViewRefs view && view.Exists() ? view : null;

    /// <summary>
    /// Besides guarding the icon, this decides whether bonus tiles and dynamite touch a fighter's
    /// experience at all.
    /// </summary>
    private static bool HasBonusIcons(CharacterRefs character) =>
        character.Exists() && View(character) is { } view && view.bonusIconsSprites.Length > 0;

    /// <summary>
    /// The extra entry makes count itself a valid index: a count of 3 gives the texts 0 to 3.
    /// </summary>
    private static string[] MakeLevelTexts(int count)
    {
        var texts = new string[count + 1];
        for (var i = 0; i < texts.Length; i++) texts[i] = i.ToString(CultureInfo.InvariantCulture);
        return texts;
    }
}
