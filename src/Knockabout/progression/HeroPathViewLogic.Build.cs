/*
 * Builds the strip of the hero path screen from the stored steps, in a routine that pauses between
 * its stages. CreateLeagueFrames groups the steps, and FillLeagueFrame gives each group a frame
 * with its step frames and rewards. SizeProgressBar then adds up the frames' widths and
 * PutTicksAndMarks turns step positions into places on the bar, so both need the finished layout
 * before them. The results go into the shared HeroPathViewRefs, whose lists the reveal, payout and
 * scrolling code searches. Nothing here empties those lists, so a second run over the same refs
 * would append a second strip.
 */
using System.Collections;
using System.Collections.Generic;
using System.Globalization;
using System.Numerics;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Progression;

public sealed partial class HeroPathViewLogic
{
    public const string LeagueNameMaterial = "FONT_MATERIAL_DARK_BLUE_OUTLINE";

    /// <summary>The term of a league's name: "bronze_league".</summary>
    public static string LeagueTerm(EHeroPathLeagueType league) => league.ToString().ToLowerInvariant() + "_league";

    /// <summary>The strip, one part per frame so the first opening never stalls a frame.</summary>
    private IEnumerator Build()
    {
        // The refs must be set before the routine starts; they are read once here and handed to
        // the stages.
        var refs = _refs!;
        if (refs.moveScrollToCurrentProgressBtn != null) refs.moveScrollToCurrentProgressBtn.Transform.LocalScale = Vector3.Zero;
        yield return null;
        CreateLeagueFrames(refs);
        yield return null;
        // Each frame's layout is rebuilt before SizeProgressBar reads the background widths,
        // because a stale width would give a bar of the wrong length.
        foreach (var frame in refs.heroPathLeagueFrameViews)
            if (frame.background != null) LayoutRebuilder.Rebuild(frame.background.RectTransform);
        yield return null;
        SizeProgressBar(refs);
        yield return null;
        // Comes after the bar is sized, since BarX measures from the bar's left end and that end
        // depends on the bar's width.
        PutTicksAndMarks(refs);
        RefreshProgressBar();
        RefreshRewardsEarnedStatus();
        yield return null;
        // Freezing waits until sizes and positions have been measured; done earlier, the fitters
        // could no longer grow the frames around their contents.
        FreezeSizes(refs);
        ChangeScrollContentPositionBySliderValue();
        TryShowSpeedUpBtn();
    }

    /// <summary>Splits the path at every league step: each league frame starts with its league step, the first holds the steps before.</summary>
    private void CreateLeagueFrames(HeroPathViewRefs refs)
    {
        // Steps are taken in stored order. For plain, plain, Bronze, plain, Silver the groups are
        // [plain, plain], [Bronze, plain] and [Silver].
        var group = new List<HeroPathStep>();
        foreach (var stored in _heroPath.heroPathSteps)
        {
            var step = WorkingStep(stored);
            // The count check keeps a path that opens with a league step from producing an empty
            // group in front of it.
            if (step.leagueType != EHeroPathLeagueType.None && group.Count > 0)
            {
                FillLeagueFrame(refs, group);
                // A new list, not a cleared one: the league frame just filled keeps the old list
                // as its heroPathSteps.
                group = new List<HeroPathStep>();
            }
            group.Add(step);
        }
        // The loop closes a group only on meeting the next league step, so the last group is still
        // open here. With no stored steps there is none and no frame is made.
        if (group.Count > 0) FillLeagueFrame(refs, group);
    }

    /// <summary>A copy of the settings step for the screen; its rewards are the stored ones themselves, so payouts show.</summary>
    private HeroPathStep WorkingStep(HeroPathStepStoredData stored)
    {
        // A stored step the settings don't hold still gets a frame, as a plain step at 0 points.
        // The unlocked flag is copied, so a step unlocked after the build still reads as locked on
        // its frame, whereas the rewards list is shared.
        var settings = _heroPath.settings.FindStep(stored.stepName);
        return new HeroPathStep
        {
            stepName = stored.stepName,
            leagueType = settings?.leagueType ?? EHeroPathLeagueType.None,
            leagueDivision = settings?.leagueDivision ?? 0,
            pointsToUnlock = settings?.pointsToUnlock ?? 0,
            unlocked = stored.unlocked,
            heroPathStepRewards = stored.rewards,
        };
    }

    /// <summary>
    /// Creates one league frame, registers it, paints its background and watermark, then has
    /// CreateStepFrames fill it. If the prefab or the content is missing, the group is skipped
    /// without a frame.
    /// </summary>
    private void FillLeagueFrame(HeroPathViewRefs refs, List<HeroPathStep> group)
    {
        if (refs.leagueFrameViewPrefab == null || refs.contentRect == null) return;
        var frame = refs.leagueFrameViewPrefab.Instantiate(refs.contentRect.Transform).GetComponent<HeroPathLeagueFrameViewRefs>();
        if (frame == null) return;
        var settings = _heroPath.settings;
        frame.heroPathSteps = group;
        refs.heroPathLeagueFrameViews.Add(frame);
        // The look comes from the group's first step, and PutTicksAndMarks later reads it to
        // decide whether that step gets a league mark.
        frame.leagueSettings = LeagueLook(group[0].leagueType, group[0].leagueDivision);
        // Because the path is split at every league step, only the first step of a group can have
        // a league; the search finds that one or leaves None.
        var league = EHeroPathLeagueType.None;
        foreach (var step in group)
            if (step.leagueType != EHeroPathLeagueType.None) { league = step.leagueType; break; }
        var look = LeagueLook(league, frame.leagueSettings?.leagueDivision ?? 0);
        if (frame.background != null)
        {
            frame.background.Sprite = look == null ? null : Sprites.Get(look.backgroundSprite);
            // Without a background picture the frame takes the settings' plain colour; with one it
            // is white, so that the picture isn't tinted.
            frame.background.Color = frame.background.Sprite == null ? settings.noneLeagueBackgroundColor : UIColor.White;
        }
        if (frame.waterMark != null)
        {
            frame.waterMark.SceneObject.SetActive(league != EHeroPathLeagueType.None);
            if (league != EHeroPathLeagueType.None && look != null)
            {
                frame.waterMark.Texture = Sprites.Get(look.backgroundWatermarkSprite);
                frame.waterMark.Color = look.backgroundWatermarkColor;
            }
        }
        CreateStepFrames(refs, frame);
        // Listeners get a frame whose steps and rewards exist, but whose ticks and points marks
        // are only put on the bar in a later stage.
        _heroPath.OnLeagueFrameViewFill(frame);
    }

    /// <summary>
    /// Gives null when the settings have no entry for this league and division, so callers must
    /// check before reading a picture or a percentage.
    /// </summary>
    private HeroLeaguesSettings? LeagueLook(EHeroPathLeagueType league, int division)
    {
        var index = _heroPath.settings.IndexOfLeague(league, division);
        return index < 0 ? null : _heroPath.settings.heroLeaguesSettings[index];
    }

    /// <summary>
    /// Creates the step frames in path order, adding each to both the league frame's list and the
    /// strip-wide one, then fills them all with rewards.
    /// </summary>
    private void CreateStepFrames(HeroPathViewRefs refs, HeroPathLeagueFrameViewRefs frame)
    {
        var settings = _heroPath.settings;
        var parent = frame.Transform;
        var hasLeague = false;
        foreach (var step in frame.heroPathSteps) hasLeague |= step.leagueType != EHeroPathLeagueType.None;
        // A group without a league step gets an extra empty frame ahead of its steps. It isn't
        // added to stepFrameViews, so it gets no tick, mark or rewards.
        if (!hasLeague) refs.emptyStepFrame?.Instantiate(parent);
        for (var i = 0; i < frame.heroPathSteps.Count; i++)
        {
            var step = frame.heroPathSteps[i];
            // The league is tested first, so a league step without rewards still uses the league
            // template; only a plain step without rewards gets the empty one.
            var template = step.leagueType != EHeroPathLeagueType.None ? refs.leagueStepFrame
                : step.heroPathStepRewards.Count == 0 ? refs.emptyStepFrame : refs.stepFrameViewPrefab;
            var stepFrame = template?.Instantiate(parent).GetComponent<HeroPathStepFrameViewRefs>();
            if (stepFrame == null) continue;
            stepFrame.heroPathStep = step;
            Widen(stepFrame, stepFrame.leftOffset + stepFrame.rightOffset);
            // The extra width goes to the last step only when the group has more than one, so a
            // league step standing alone keeps its normal width.
            if (i == frame.heroPathSteps.Count - 1 && i > 0 && settings.lastStepInLeagueViewAdditionalRightOffset > 0)
                WidenLast(refs, stepFrame, settings.lastStepInLeagueViewAdditionalRightOffset);
            if (stepFrame.isLeague) refs.heroPathParticles.AddRange(stepFrame.particles);
            frame.stepFrameViews.Add(stepFrame);
            refs.allStepsView.Add(stepFrame);
        }
        var first = frame.stepFrameViews.Count > 0 ? frame.stepFrameViews[0] : null;
        // In a league's frame the empty space of the first step is set by its number of rewards:
        // three or two have their own width in the settings, and any other number keeps the
        // template's.
        if (first?.emptySpaceImage != null && frame.leagueSettings is { leagueType: not EHeroPathLeagueType.None } && first.heroPathStep != null)
        {
            var rewards = first.heroPathStep.heroPathStepRewards.Count;
            var width = rewards == 3 ? settings.leagueStepPositionOffsetWithLeagueThreeRewards
                : rewards == 2 ? settings.leagueStepPositionOffsetWithLeagueTwoRewards : (float?)null;
            if (width is { } w) first.emptySpaceImage.SizeDelta = first.emptySpaceImage.SizeDelta with { X = w };
        }
        CreateRewards(refs, frame);
    }

    /// <summary>
    /// Adds to the current width instead of setting it, so repeated calls add up: a last step gets
    /// its left and right offsets and then the extra one.
    /// </summary>
    private static void Widen(HeroPathStepFrameViewRefs stepFrame, float by)
    {
        if (stepFrame.stepImage == null) return;
        var rect = stepFrame.stepImage.RectTransform;
        rect.SizeDelta = rect.SizeDelta with { X = rect.SizeDelta.X + by };
    }

    /// <summary>The last step of a frame reaches further right while its rewards stay where a plain step shows them.</summary>
    private static void WidenLast(HeroPathViewRefs refs, HeroPathStepFrameViewRefs stepFrame, float by)
    {
        var left = new Vector2(0, 0.5f);
        // Half a plain step's width, measured from the left edge. With a 400 wide prefab the
        // rewards and separator stay at 200 even when the step grows to 500, where a centred
        // anchor would move them to 250.
        var x = refs.stepFrameViewPrefabWidth / 2;
        foreach (var rect in new[] { stepFrame.rewardsGroup, stepFrame.separatorImage })
        {
            if (rect == null) continue;
            rect.AnchorMin = rect.AnchorMax = left;
            rect.AnchoredPosition = rect.AnchoredPosition with { X = x };
        }
        // With the pivot on the left edge, the added width extends the image to the right only.
        if (stepFrame.stepImage != null) stepFrame.stepImage.RectTransform.Pivot = left;
        Widen(stepFrame, by);
    }

    /// <summary>
    /// Makes a view for each reward and links it to the stored reward object itself; a payout later
    /// finds its view by that same reference.
    /// </summary>
    private void CreateRewards(HeroPathViewRefs refs, HeroPathLeagueFrameViewRefs frame)
    {
        foreach (var stepFrame in frame.stepFrameViews)
        {
            if (stepFrame.isEmpty || stepFrame.heroPathStep is not { } step) continue;
            if (stepFrame.isLeague) ShowLeague(stepFrame, step, frame.leagueSettings);
            foreach (var reward in step.heroPathStepRewards)
            {
                if (refs.frameRewardViewPrefab == null || stepFrame.rewardsGroup == null) break;
                var view = refs.frameRewardViewPrefab.Instantiate(stepFrame.rewardsGroup.Transform).GetComponent<HeroPathFrameRewardViewRefs>();
                if (view == null) continue;
                stepFrame.heroPathFrameRewardViews.Add(view);
                view.reward = reward;
                if (view.claimBtn != null)
                {
                    // The claim button starts switched off and is turned on when the step's reveal
                    // runs. The handler captures the view declared inside the loop, so each button
                    // claims its own reward.
                    view.claimBtn.SceneObject.SetActive(false);
                    view.claimBtn.Clicked += () => Claim(view);
                }
                ShowPicture(view, reward);
            }
            foreach (var view in stepFrame.heroPathFrameRewardViews)
            {
                // Tidy runs after ShowPicture because it decides what to show from the pictures
                // and text set there.
                refs.allHeroPathFrameRewardViews.Add(view);
                Tidy(view);
            }
        }
        // Rebuilt once the rewards are in, so the frame's size takes them into account.
        if (frame.background != null) LayoutRebuilder.Rebuild(frame.background.RectTransform);
    }

    private static void ShowLeague(HeroPathStepFrameViewRefs stepFrame, HeroPathStep step, HeroLeaguesSettings? look)
    {
        if (stepFrame.leagueNameText is { } name)
        {
            LocalizationHelper.Localize(name, LeagueTerm(step.leagueType), true, true, LeagueNameMaterial);
            // The division follows the localized name, so it must be added after Localize; a
            // division of 0 adds nothing.
            if (step.leagueDivision > 0) name.Value += " " + HeroPathFeature.GetDivisionString(step.leagueDivision);
        }
        if (stepFrame.leagueBestPlayersPercent != null && look != null)
            stepFrame.leagueBestPlayersPercent.Value = string.Format(CultureInfo.InvariantCulture, "{0}%", look.bestPlayersPercent);
        if (stepFrame.leagueImage != null && look != null) stepFrame.leagueImage.Sprite = Sprites.Get(look.leagueIcon);
    }

    /// <summary>The reward's picture by its type; an id that names nothing leaves it empty (it can still be claimed).</summary>
    private void ShowPicture(HeroPathFrameRewardViewRefs view, HeroPathStepReward reward)
    {
        switch (reward.rewardType)
        {
            case EHeroPathRewardType.Arena:
                if (view.levelRewardIcon != null) view.levelRewardIcon.Sprite = Sprites.Get(ArenaPicture(reward.arenaID));
                break;
            case EHeroPathRewardType.Money:
                if (view.moneyRewardIcon != null) view.moneyRewardIcon.Sprite = Sprites.Get(_heroPath.settings.moneySprite);
                if (view.moneyRewardText != null) view.moneyRewardText.Value = reward.moneyReward.ToString(CultureInfo.InvariantCulture);
                break;
            case EHeroPathRewardType.Skin:
                if (view.skinRewardIcon != null) view.skinRewardIcon.Sprite = Picture(SkinPicture(reward.characterSkinID), _refs!.skinPictureStandIn);
                break;
            case EHeroPathRewardType.Equipment:
                if (view.equipmentRewardIcon != null) view.equipmentRewardIcon.Sprite = Picture(ClothPicture(reward.equipmentID), _refs!.equipmentPictureStandIn);
                break;
        }
    }

    /// <summary>A template found without a painted picture shows the stand-in; a template not found shows nothing.</summary>
    private static Sprite? Picture(string? name, string standIn) =>
        name == null ? null : Sprites.Get(name) ?? (standIn == "" ? null : Sprites.Get(standIn));

    private string ArenaPicture(string id)
    {
        foreach (var arena in _levels.settings.levels)
            if (arena.id == id) return arena.previewSprite;
        return "";
    }

    private string? SkinPicture(string id)
    {
        foreach (var skin in _characters.settings.characters)
            if (skin.id == id) return skin.sprite;
        return null;
    }

    private string? ClothPicture(string id)
    {
        foreach (var cloth in _characters.settings.clothes)
            if (cloth.id == id) return cloth.icon;
        return null;
    }

    /// <summary>Only the pictures that have something to show stay on.</summary>
    private static void Tidy(HeroPathFrameRewardViewRefs view)
    {
        view.collectedImage?.SceneObject.SetActive(false);
        // A reward fills only the picture of its own type, so this test on the sprite hides the
        // icons of the other types, unless the template gave them one.
        foreach (var icon in new[] { view.skinRewardIcon, view.equipmentRewardIcon, view.moneyRewardIcon, view.levelRewardIcon })
            icon?.SceneObject.SetActive(icon.Sprite != null);
        view.moneyRewardText?.SceneObject.SetActive(!string.IsNullOrEmpty(view.moneyRewardText.Value));
        view.levelRewardMask?.SceneObject.SetActive(view.levelRewardIcon?.Sprite != null);
    }

    /// <summary>The bar runs under every frame: their widths together, less the spacing and the bar's own offset.</summary>
    private void SizeProgressBar(HeroPathViewRefs refs)
    {
        if (refs.contentRect == null || refs.progressBarRect == null) return;
        // The content is laid out again first, since BarWidth reads the frames' current widths.
        LayoutRebuilder.Rebuild(refs.contentRect);
        var width = BarWidth(refs, _heroPath.settings.sliderWidthOffset);
        refs.progressBarRect.SetSizeWithCurrentAnchors(Axis.Horizontal, width);
        refs.progressBarRect.Transform.SetAsLastSibling();
        LayoutRebuilder.Rebuild(refs.progressBarRect);
        // The slider's range equals the bar's width, so a slider value and a tick's x are in the
        // same units.
        if (refs.progressBar != null) refs.progressBar.MaxValue = width;
    }

    /// <summary>
    /// Three frames of 1000 with a spacing of -20 and an offset of 50 give 3000 - (20 * 3 + 50) =
    /// 2890. The sign of the spacing doesn't matter, and it is taken once per frame, not once per
    /// gap. A frame without a background adds no width but still counts for the spacing.
    /// </summary>
    public static float BarWidth(HeroPathViewRefs refs, float sliderWidthOffset)
    {
        float sum = 0;
        foreach (var frame in refs.heroPathLeagueFrameViews)
            if (frame.background != null) sum += frame.background.RectTransform.Size.X;
        var spacing = refs.contentGroup == null ? 0 : System.MathF.Abs(refs.contentGroup.Spacing);
        return sum - (spacing * refs.heroPathLeagueFrameViews.Count + sliderWidthOffset);
    }

    /// <summary>A tick and a points mark on the bar under every step; a league's first step shows its league on its mark instead of a tick.</summary>
    private void PutTicksAndMarks(HeroPathViewRefs refs)
    {
        if (refs.progressBarRect is not { } bar) return;
        var settings = _heroPath.settings;
        foreach (var frame in refs.heroPathLeagueFrameViews)
        {
            var isLeague = frame.leagueSettings is { leagueType: not EHeroPathLeagueType.None };
            for (var i = 0; i < frame.stepFrameViews.Count; i++)
            {
                var stepFrame = frame.stepFrameViews[i];
                var x = stepFrame.separatorImage == null ? 0 : BarX(bar, stepFrame.separatorImage);
                if (refs.sliderStepImage?.Instantiate(bar.Transform).GetComponent<Image>() is { } tick)
                {
                    tick.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(x, 0), tick.RectTransform.SizeDelta);
                    tick.RectTransform.Pivot = new Vector2(0.5f);
                    // Set again after the pivot moves to the centre, so that it is the middle of
                    // the tick that stands at x.
                    tick.RectTransform.AnchoredPosition = new Vector2(x, 0);
                    frame.stepsSeparatorFrameImages.Add(tick);
                    // A league's first tick is only disabled, not left out, so the list of ticks
                    // still has an entry for that step.
                    if (i == 0 && isLeague) tick.Enabled = false;
                }
                var leagueMark = i == 0 && isLeague;
                var template = leagueMark ? refs.leagueStepPointsViewPrefab : refs.stepPointsViewPrefab;
                var mark = template?.Instantiate(bar.Transform).GetComponent<HeroPathStepPointsViewRefs>();
                if (mark?.rectTransform == null) continue;
                mark.rectTransform.AnchorMin = mark.rectTransform.AnchorMax = new Vector2(0, 0.5f);
                mark.rectTransform.AnchoredPosition = new Vector2(x + (leagueMark ? settings.leaguePointsFrameXOffset : 0), refs.stepPointsViewYOffset);
                frame.stepsPointsViews.Add(mark);
                refs.stepsPointsViews.Add(mark);
                // Only the first Bronze mark is kept; marks of later Bronze divisions don't
                // replace it.
                if (leagueMark && frame.leagueSettings!.leagueType == EHeroPathLeagueType.Bronze && refs.bronzeStepFrame == null)
                    refs.bronzeStepFrame = mark.rectTransform;
                mark.leagueDivisionText?.SceneObject.SetActive(leagueMark);
                if (leagueMark)
                {
                    if (mark.leagueIcon != null) mark.leagueIcon.Sprite = Sprites.Get(frame.leagueSettings!.leagueIconWithoutFlag);
                    if (mark.leagueDivisionText != null) mark.leagueDivisionText.Value = HeroPathFeature.GetDivisionString(frame.leagueSettings!.leagueDivision);
                }
            }
            // Marks and steps are paired by index, and the reveal and payout code looks up a
            // step's mark the same way, so both lists must keep the same order.
            for (var i = 0; i < frame.stepsPointsViews.Count && i < frame.heroPathSteps.Count; i++)
            {
                var mark = frame.stepsPointsViews[i];
                mark.points = frame.heroPathSteps[i].pointsToUnlock;
                if (mark.pointsText != null) mark.pointsText.Value = mark.points.ToString(CultureInfo.InvariantCulture);
            }
        }
    }

    /// <summary>Where a rectangle's pivot stands along the bar, from its left end.</summary>
    private static float BarX(RectTransform bar, RectTransform rect)
    {
        var screen = rect.LocalToScreen(Vector2.Zero);
        // Local x counts from the bar's pivot and Rect.X is its left edge. For a 2000 wide bar
        // with a centred pivot, a local x of 250 gives 250 - (-1000) = 1250, which fits the marks'
        // left anchor. If the point can't be converted, the result is 0.
        return bar.ScreenToLocal(screen, out var local) ? local.X - bar.Rect.X : 0;
    }

    /// <summary>The strip keeps its laid-out sizes from now on.</summary>
    private static void FreezeSizes(HeroPathViewRefs refs)
    {
        // Ticks and marks were placed once from the measured layout, so a frame that resized
        // itself later would slide away from them.
        foreach (var frame in refs.heroPathLeagueFrameViews)
        {
            if (frame.contentSizeFitter != null) Unconstrain(frame.contentSizeFitter);
            foreach (var stepFrame in frame.stepFrameViews)
                foreach (var fitter in stepFrame.contentSizeFitters) Unconstrain(fitter);
        }
    }

    private static void Unconstrain(ContentSizeFitter fitter)
    {
        fitter.HorizontalFit = FitMode.Unconstrained;
        fitter.VerticalFit = FitMode.Unconstrained;
    }
}
