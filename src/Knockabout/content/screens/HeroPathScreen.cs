/*
 * Builds the hero path screen and its lobby widget from code and hands their parts to a
 * HeroPathFeature through reference components. Build makes the fixed parts once (shade, title,
 * strip, info bar, buttons, popup) and leaves them hidden; showing them and filling them with data
 * is up to the holder of those references. The steps, league frames, rewards and point marks are
 * not placed here: Strip stores a template for each, whose method fills one object at a time.
 * BuildWidget is a separate entry point that sets the feature's heroPathPointsView. It uses the
 * same sprite names but does not register them, whereas Build does that first.
 */
using System.Numerics;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>
/// The hero path screen on its canvas (over the level-complete, revive and tutorial screens, under the ad
/// stand-in and the white cover): the scrolling strip with its templates, the bar, the league bar with its
/// popup, the close, speed-up, scroll-back and claim-all buttons; and the lobby widget that opens it.
/// </summary>
public static class HeroPathScreen
{
    public const int SortOrder = 60;
    /// <summary>
    /// These sizes depend on each other. A 500 high step centred in a 560 high frame leaves 30
    /// above and below, and a 130 wide reward leaves 35 on each side of a 200 wide step. StepOffset
    /// is the gap on each side of a step.
    /// </summary>
    public const float FrameHeight = 560, StepHeight = 500, StepWidth = 200, StepOffset = 12, RewardWidth = 130;
    /// <summary>
    /// The shared green of the claim button, the claim-all button and the collected tick.
    /// </summary>
    public static readonly Vector4 Claim = Material.Hex("#5ccf4a");
    private static readonly Vector4 Night = UIColor.Rgb(16, 22, 44);
    private static readonly Vector4 Card = UIColor.Rgb(250, 246, 236);

    public static void Build(SceneObject root, HeroPathFeature hub)
    {
        // Comes first because the buttons, templates and pictures below refer to these sprites by
        // name.
        HeroPathSprites.Register();
        var canvas = root.Engine.CreateObject("Hero Path Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var canvasRect = canvas.AddComponent<RectTransform>();
        canvasRect.Stretch();

        var view = UIFactory.View(canvas, "Hero Path");
        view.ShowAnimation = ViewAnimation.FadeOnly with { Duration = 0.25f };
        view.HideAnimation = ViewAnimation.FadeOnly with { Duration = 0.2f };
        UIFactory.Image(view.SceneObject, "Shade", Night).RectTransform.Stretch();
        var refs = view.SceneObject.AddComponent<HeroPathViewRefs>();
        refs.view = view;
        refs.canvas = canvasRect;
        hub.heroPathView = refs;

        var title = ScreenKit.Label(view.SceneObject, "Title", new Vector2(0, 1), new Vector2(40, -70), new Vector2(520, 90), 60, Alignment.MiddleLeft);
        // With the pivot at the middle of the left edge, the title starts 40 from the screen's
        // left and has its centre 70 below the top, level with the info bar and the close button.
        title.RectTransform.Pivot = new Vector2(0, 0.5f);
        ScreenKit.Localized(title, "hero_path_title", "FONT_MATERIAL_DARK_BLUE_OUTLINE");
        refs.closeBtn = LobbyStyle.RoundButton(view.SceneObject, "Close", HeroPathSprites.Close, LobbyStyle.Red, new Vector2(1, 1), new Vector2(-80, -70), 104);

        // Children made later are drawn over earlier ones, so the strip comes before the bar and
        // buttons that lie over it.
        Strip(view.SceneObject, refs);
        refs.leaguesInfoView = InfoBar(view.SceneObject);
        refs.speedUpBtn = LabelButton(view.SceneObject, "Speed Up", "hero_path_speed_up", HeroPathSprites.Faster, LobbyStyle.Blue,
            new Vector2(1, 0), new Vector2(-190, 70), new Vector2(300, 96));
        // Switched off directly, since this is a plain button and not a view with its own Hide. It
        // stays off until other code activates it.
        refs.speedUpBtn.SceneObject.SetActive(false);
        var back = LobbyStyle.RoundButton(view.SceneObject, "Scroll Back", HeroPathSprites.Arrow, LobbyStyle.Orange, new Vector2(0.5f, 0.5f), new Vector2(820, 40), 110);
        refs.moveScrollToCurrentProgressBtn = back;
        // An empty element of zero size at the same anchor and offset as the scroll-back button.
        // It marks the button's resting place, so the two positions have to be changed together.
        refs.moveScrollToProgressStartPositionImage = UIFactory.Element(view.SceneObject, "Scroll Back Start", new Vector2(0.5f), new Vector2(820, 40), Vector2.Zero);
        hub.claimAllRewardsBtnView = ClaimAll(view.SceneObject);
        // Made last so that its shade and panel cover everything else on the screen.
        hub.heroPathInfoView = InfoPopup(view.SceneObject);
        // Hidden after all children exist, without an animation, so the screen does not flash up
        // while the scene is built.
        view.Hide(instant: true);
    }

    /// <summary>The scroll view over the middle of the screen, its content row, the bar and the templates the build copies.</summary>
    private static void Strip(SceneObject view, HeroPathViewRefs refs)
    {
        var scroll = UIFactory.ScrollView(view, "Strip", new Vector2(1920, 800), out var content);
        var viewport = scroll.GetComponent<RectTransform>()!;
        // The anchors replace the 1920 width given above: they span the parent from left to right
        // and SizeDelta.X is 0, so the strip is as wide as the screen. The height stays at 800,
        // centred 20 below the middle.
        viewport.AnchorMin = new Vector2(0, 0.5f);
        viewport.AnchorMax = new Vector2(1, 0.5f);
        viewport.SizeDelta = new Vector2(0, 800);
        viewport.AnchoredPosition = new Vector2(0, -20);
        scroll.GetComponent<Image>()!.Color = UIColor.Clear;
        // The strip scrolls sideways; its height is fixed.
        scroll.Vertical = false;
        scroll.ScrollSensitivity = 120;
        refs.scrollRect = scroll;
        // The content is tied to the left edge of the viewport and takes its full height. With the
        // pivot on the left, extra width grows to the right and the start of the path stays put.
        // The width of 1920 is just a starting value for the fitter to replace.
        content.AnchorMin = new Vector2(0, 0);
        content.AnchorMax = new Vector2(0, 1);
        content.Pivot = new Vector2(0, 0.5f);
        content.SizeDelta = new Vector2(1920, 0);
        content.AnchoredPosition = Vector2.Zero;
        var row = content.SceneObject.AddComponent<HorizontalLayoutGroup>();
        // Frames hang from the top, which keeps the foot of the strip free: 800 high less a 560
        // frame leaves 240, and the bar and its marks use that space.
        row.ChildAlignment = Alignment.UpperLeft;
        row.Padding = new RectOffset(40, 0, 40, 0);
        var fitter = content.SceneObject.AddComponent<ContentSizeFitter>();
        // The height comes from the anchors, so the fitter must leave it alone.
        fitter.VerticalFit = FitMode.Unconstrained;
        refs.contentRect = content;
        refs.contentGroup = row;
        // A child of the viewport, so it stands still while the content moves beneath it. The
        // normalize point below is a child of the content and scrolls with it, which lets the two
        // be compared.
        refs.viewportCenter = UIFactory.Element(viewport.SceneObject, "Viewport Centre", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        refs.contentNormalizePoint = Loose(UIFactory.Element(content.SceneObject, "Normalize Point", new Vector2(0, 0.5f), Vector2.Zero, Vector2.Zero));
        Bar(content.SceneObject, refs);

        // Each template pairs a name with the method that fills a new object. A change in one of
        // those methods therefore affects each copy of its kind.
        refs.leagueFrameViewPrefab = new Template("League Frame", LeagueFrame);
        refs.emptyStepFrame = new Template("Empty Step", r => StepFrame(r, empty: true));
        refs.stepFrameViewPrefab = new Template("Step", r => StepFrame(r, empty: false));
        // The room one step takes with both its gaps: 200 + 2 * 12 = 224. It is derived from the
        // constants so that it follows them, and it does not cover empty or league steps, which
        // have other widths.
        refs.stepFrameViewPrefabWidth = StepWidth + 2 * StepOffset;
        refs.leagueStepFrame = new Template("League Step", LeagueStep);
        refs.sliderStepImage = new Template("Bar Tick", r =>
        {
            var tick = r.AddComponent<RectTransform>();
            // At 44 high against the bar's 30, a centred tick stands out by 7 above and below.
            tick.SizeDelta = new Vector2(8, 44);
            r.AddComponent<Image>().Color = UIColor.Rgb(255, 255, 255, 200);
        });
        refs.stepPointsViewPrefab = new Template("Points Mark", r => PointsMark(r, league: false));
        refs.leagueStepPointsViewPrefab = new Template("League Points Mark", r => PointsMark(r, league: true));
        refs.stepPointsViewYOffset = -52;
        refs.frameRewardViewPrefab = new Template("Reward", Reward);
        refs.skinPictureStandIn = HeroPathSprites.Fighter;
        refs.equipmentPictureStandIn = HeroPathSprites.Cloth;
    }

    /// <summary>
    /// Takes an element out of its parent's layout group, so it keeps its own position and size.
    /// Without this the group would give it a slot in the row, pushing the steps aside and widening
    /// the fitted content. Returns the same rect so that calls can be nested.
    /// </summary>
    private static RectTransform Loose(RectTransform rect)
    {
        rect.SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;
        return rect;
    }

    /// <summary>The bar along the foot of the strip: a track, the fill with its end marker.</summary>
    private static void Bar(SceneObject content, HeroPathViewRefs refs)
    {
        var track = UIFactory.Image(content, "Progress Bar", UIColor.Rgb(8, 12, 28, 230), Sprites.Rounded);
        Loose(track.RectTransform);
        // Anchored to the bottom left with a left pivot, so that a change of width moves just the
        // right end. The start at 40 matches the 40 of padding before the first frame in the row.
        // The width of 1000 is a starting value, and the rect is handed out for resizing.
        track.RectTransform.AnchorMin = track.RectTransform.AnchorMax = new Vector2(0, 0);
        track.RectTransform.Pivot = new Vector2(0, 0.5f);
        track.RectTransform.SizeDelta = new Vector2(1000, 30);
        track.RectTransform.AnchoredPosition = new Vector2(40, 130);
        track.RaycastTarget = false;
        var fill = UIFactory.Image(track.SceneObject, "Fill", LobbyStyle.Gold, Sprites.Rounded);
        fill.RaycastTarget = false;
        fill.RectTransform.Stretch();
        // A child of the fill, fixed to its right edge, so the marker and its glow travel along as
        // the slider resizes the fill. It needs no code of its own to move.
        var end = UIFactory.Element(fill.SceneObject, "Fill End", new Vector2(1, 0.5f), Vector2.Zero, new Vector2(4, 4));
        var glow = UIFactory.Image(end.SceneObject, "Glow", UIColor.White, Sprites.Circle);
        glow.RectTransform.SizeDelta = new Vector2(40);
        glow.RaycastTarget = false;
        var slider = track.SceneObject.AddComponent<Slider>();
        slider.FillRect = fill.RectTransform;
        // The bar displays progress and takes no input. Together with the images that ignore
        // raycasts, this keeps it from catching drags meant for the strip.
        slider.Interactable = false;
        slider.MaxValue = 1000;
        refs.progressBarRect = track.RectTransform;
        refs.progressBar = slider;
        refs.sliderEnd = end;
    }

    /// <summary>
    /// Fills one league frame, the coloured backdrop that holds a league's steps in a row. The 400
    /// width is a starting value that the fitter adapts to the steps, while the height stays at
    /// FrameHeight.
    /// </summary>
    private static void LeagueFrame(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(400, FrameHeight);
        var background = root.AddComponent<Image>();
        background.Sprite = Sprites.Get(Sprites.Rounded);
        background.Type = ImageType.Sliced;
        background.RaycastTarget = false;
        var row = root.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Alignment.MiddleLeft;
        row.Padding = new RectOffset(10, 10, 0, 0);
        var fitter = root.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.Unconstrained;
        var refs = root.AddComponent<HeroPathLeagueFrameViewRefs>();
        refs.background = background;
        refs.contentSizeFitter = fitter;
        // The watermark ignores the layout so that it takes no room among the steps, and it is
        // moved to first sibling so that steps added later are drawn over it.
        var mark = UIFactory.Element(root, "Watermark", new Vector2(0.5f), Vector2.Zero, new Vector2(400)).SceneObject;
        mark.AddComponent<LayoutElement>().IgnoreLayout = true;
        refs.waterMark = mark.AddComponent<RawImage>();
        refs.waterMark.RaycastTarget = false;
        mark.Transform.SetAsFirstSibling();
        // The repeated picture stays inside its frame.
        root.AddComponent<RectMask>();
    }

    /// <summary>
    /// The root shared by all step kinds: a row whose width follows its children and whose height
    /// stays at StepHeight. The fitter also goes into the refs' list, so code that changes the
    /// contents can reach it.
    /// </summary>
    private static HeroPathStepFrameViewRefs StepRoot(SceneObject root, out HorizontalLayoutGroup row)
    {
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(StepWidth, StepHeight);
        row = root.AddComponent<HorizontalLayoutGroup>();
        row.ChildAlignment = Alignment.MiddleLeft;
        var fitter = root.AddComponent<ContentSizeFitter>();
        fitter.VerticalFit = FitMode.Unconstrained;
        var refs = root.AddComponent<HeroPathStepFrameViewRefs>();
        refs.contentSizeFitters.Add(fitter);
        // Both gaps are stored as data and are not part of the row itself, so whoever places the
        // steps has to add them.
        refs.leftOffset = refs.rightOffset = StepOffset;
        return refs;
    }

    /// <summary>
    /// Builds a plain step or an empty one. The step image is the one child that takes part in the
    /// layout, so it sets the width: 200 for a step with rewards, 100 for an empty one.
    /// </summary>
    private static void StepFrame(SceneObject root, bool empty)
    {
        var refs = StepRoot(root, out _);
        refs.isEmpty = empty;
        refs.stepImage = UIFactory.Image(root, "Step", new Vector4(1, 1, 1, 0.07f), Sprites.Rounded);
        refs.stepImage.RectTransform.SizeDelta = new Vector2(empty ? StepWidth * 0.5f : StepWidth, StepHeight - 20);
        refs.stepImage.RaycastTarget = false;
        refs.separatorImage = Loose(UIFactory.Element(root, "Separator", new Vector2(0.5f, 0), Vector2.Zero, new Vector2(4, 4)));
        // An empty step ends here and its rewardsGroup is not set, so check isEmpty before using
        // that field.
        if (empty) return;
        // Loose lets the rewards lie over the step image; in the row they would stand beside it.
        // The column is 500 - 60 = 440 high, and two rewards take 170 + 10 + 170 = 350 of it.
        var group = Loose(UIFactory.Element(root, "Rewards", new Vector2(0.5f), new Vector2(0, 20), new Vector2(RewardWidth, StepHeight - 60)));
        var column = group.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = Alignment.MiddleCenter;
        refs.rewardsGroup = group;
    }

    /// <summary>A league step: a spacer holding its rewards in a row, then the league's badge, name and share of best players.</summary>
    private static void LeagueStep(SceneObject root)
    {
        var refs = StepRoot(root, out _);
        refs.isLeague = true;
        // Unlike in a plain step, the rewards stand beside the picture, so the spacer takes part
        // in the row. It is 130 + 30 = 160 wide, which with the 300 wide league card gives 460.
        // One reward leaves 15 on each side.
        var spacer = UIFactory.Element(root, "Spacer", new Vector2(0.5f), Vector2.Zero, new Vector2(RewardWidth + 30, StepHeight - 20));
        refs.emptySpaceImage = spacer;
        var group = UIFactory.Element(spacer.SceneObject, "Rewards", new Vector2(0.5f), new Vector2(0, 20), Vector2.Zero);
        group.Stretch();
        var line = group.SceneObject.AddComponent<HorizontalLayoutGroup>();
        line.Spacing = 10;
        line.ChildAlignment = Alignment.MiddleCenter;
        refs.rewardsGroup = group;
        refs.stepImage = UIFactory.Image(root, "League", new Vector4(1, 1, 1, 0.12f), Sprites.Rounded);
        refs.stepImage.RectTransform.SizeDelta = new Vector2(300, StepHeight - 20);
        refs.stepImage.RaycastTarget = false;
        var face = refs.stepImage.SceneObject;
        // The separator is a child of the card and not of the row, so it needs no Loose call here.
        refs.separatorImage = UIFactory.Element(face, "Separator", new Vector2(0, 0), Vector2.Zero, new Vector2(4, 4));
        refs.leagueImage = UIFactory.Image(face, "Badge", UIColor.White);
        refs.leagueImage.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -30), new Vector2(170));
        refs.leagueImage.RaycastTarget = false;
        refs.leagueNameText = ScreenKit.Label(face, "Name", new Vector2(0.5f, 0), new Vector2(0, 190), new Vector2(290, 60), 36);
        refs.leagueBestPlayersPercent = ScreenKit.Label(face, "Best Players", new Vector2(0.5f, 0), new Vector2(0, 110), new Vector2(290, 50), 34);
        refs.leagueBestPlayersPercent.Color = LobbyStyle.Gold;
        var caption = ScreenKit.Label(face, "Best Players Caption", new Vector2(0.5f, 0), new Vector2(0, 66), new Vector2(290, 40), 24);
        ScreenKit.Localized(caption, "hero_path_best_players");
        foreach (var at in new[] { new Vector2(-90, -60), new Vector2(95, -90), new Vector2(80, -210), new Vector2(-85, -200) })
        {
            var spark = UIFactory.Image(face, "Spark", UIColor.Rgb(255, 240, 170), HeroPathSprites.Spark);
            spark.RectTransform.Place(new Vector2(0.5f, 1), at, new Vector2(34));
            spark.RaycastTarget = false;
            var twinkle = spark.SceneObject.AddComponent<LoopScaler>();
            // Sparks on the right pulse more slowly than those on the left: x = 95 gives 0.8 and x
            // = -90 gives 0.6. The two sides thus drift out of step and do not blink as one.
            twinkle.time = 0.6f + (at.X > 0 ? 0.2f : 0);
            twinkle.scaleForce = 1.6f;
            // The sparks are collected so that they can be switched as a group.
            refs.particles.Add(spark.SceneObject);
        }
    }

    /// <summary>
    /// Fills the mark that shows a step's points under the strip, in a small form (110 by 44) or a
    /// larger league form (180 by 70) with a badge.
    /// </summary>
    private static void PointsMark(SceneObject root, bool league)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(league ? 180 : 110, league ? 70 : 44);
        var refs = root.AddComponent<HeroPathStepPointsViewRefs>();
        refs.rectTransform = rect;
        var pill = UIFactory.Image(root, "Pill", league ? UIColor.Rgb(40, 58, 110) : UIColor.Rgb(30, 40, 74), Sprites.Rounded);
        pill.RectTransform.Stretch();
        pill.RaycastTarget = false;
        // The league form moves the number right, to 0.64 of 180, or about 115, to make room for
        // the badge at the left end. The small form keeps it in the middle.
        refs.pointsText = ScreenKit.Label(root, "Points", new Vector2(league ? 0.64f : 0.5f, 0.5f), Vector2.Zero, new Vector2(100, 40), league ? 30 : 26);
        refs.leagueIcon = UIFactory.Image(root, "League", UIColor.White);
        refs.leagueIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(6, 0), new Vector2(58));
        refs.leagueIcon.RaycastTarget = false;
        // The badge is made for both forms and just switched off in the small one, so
        // refs.leagueIcon is set in either case.
        refs.leagueIcon.SceneObject.SetActive(league);
        refs.leagueDivisionText = ScreenKit.Label(root, "Division", new Vector2(0, 0), new Vector2(20, -18), new Vector2(40, 26), 20);
    }

    /// <summary>One reward: a card with its picture, the collected tick, and a claim button under it.</summary>
    private static void Reward(SceneObject root)
    {
        // The height holds the card at the top and the button at the bottom: 118 + 46 = 164 of
        // 170, which leaves 6 between them.
        root.AddComponent<RectTransform>().SizeDelta = new Vector2(RewardWidth, 170);
        var refs = root.AddComponent<HeroPathFrameRewardViewRefs>();
        var card = UIFactory.Image(root, "Card", Card, Sprites.Rounded);
        card.RectTransform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(RewardWidth, 118));
        card.RaycastTarget = false;
        refs.rewardFrame = card.RectTransform;
        refs.imagesToChangeColor.Add(card);
        var face = card.SceneObject;
        // The arena picture, the coins, the fighter and the cloth all share this one card and none
        // is switched off here, so the code that fills a reward has to choose which to show.
        refs.levelRewardMask = UIFactory.Image(face, "Arena Mask", UIColor.White, Sprites.Rounded);
        refs.levelRewardMask.RectTransform.Stretch(8);
        // Clips the arena picture to the inner area of the card, so it cannot run over the border.
        refs.levelRewardMask.SceneObject.AddComponent<RectMask>();
        refs.levelRewardIcon = UIFactory.Image(refs.levelRewardMask.SceneObject, "Arena", UIColor.White);
        refs.levelRewardIcon.RectTransform.Stretch();
        refs.levelRewardIcon.PreserveAspect = true;
        refs.moneyRewardIcon = Picture(face, "Coins", new Vector2(0, 14), 62);
        refs.moneyRewardText = ScreenKit.Label(face, "Amount", new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(RewardWidth, 36), 30);
        refs.moneyRewardText.Color = UIColor.Rgb(120, 74, 10);
        refs.skinRewardIcon = Picture(face, "Fighter", Vector2.Zero, 100);
        refs.equipmentRewardIcon = Picture(face, "Cloth", Vector2.Zero, 90);
        // These join the card in the list for tinting. The tick, the amount text and the claim
        // button are left out and keep their own colours.
        foreach (var image in new[] { refs.levelRewardIcon, refs.moneyRewardIcon, refs.skinRewardIcon, refs.equipmentRewardIcon })
            refs.imagesToChangeColor.Add(image);
        refs.collectedImage = UIFactory.Image(face, "Collected", Claim, HeroPathSprites.Check);
        // Offset outwards by 12 both ways from the card's top right corner, so the tick overlaps
        // the edge and hides less of the picture.
        refs.collectedImage.RectTransform.Place(new Vector2(1, 1), new Vector2(12, 12), new Vector2(56));
        refs.collectedImage.RaycastTarget = false;
        var claim = UIFactory.Button(root, "Claim", "", new Vector2(RewardWidth, 46), Claim);
        claim.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(RewardWidth, 46));
        // Relies on the factory giving the button a text child even for an empty caption; without
        // one the next line would throw. Inactive children are searched too.
        var label = claim.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = UIColor.White;
        label.FontSize = 28;
        ScreenKit.Localized(label, "hero_path_claim", "FONT_MATERIAL_BROWN_SHADOW");
        claim.SceneObject.AddComponent<Services.ButtonSoundPlayer>();
        refs.claimBtn = claim;
    }

    /// <summary>
    /// A square picture centred on its parent, shifted by the given position. The aspect is kept,
    /// so a sprite that is not square fits inside without being stretched, and clicks pass through
    /// it.
    /// </summary>
    private static Image Picture(SceneObject parent, string name, Vector2 position, float size)
    {
        var image = UIFactory.Image(parent, name, UIColor.White);
        image.RectTransform.Place(new Vector2(0.5f), position, new Vector2(size));
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The bar at the top that names the league in view, with the button to its popup.</summary>
    private static LeaguesInfoViewRefs InfoBar(SceneObject view)
    {
        // A view of its own inside the screen, hidden at the end of this method, so it has to be
        // shown separately from the screen itself.
        var bar = UIFactory.View(view, "League Info");
        var rect = bar.GetComponent<RectTransform>()!;
        rect.Place(new Vector2(0.5f, 1), new Vector2(0, -70), new Vector2(720, 100));
        var refs = bar.SceneObject.AddComponent<LeaguesInfoViewRefs>();
        refs.view = bar;
        LobbyStyle.Pill(bar.SceneObject, "Pill", new Vector2(0.5f), Vector2.Zero, new Vector2(720, 100), UIColor.Rgb(36, 52, 100, 235));
        refs.leagueIcon = UIFactory.Image(bar.SceneObject, "Icon", UIColor.White);
        refs.leagueIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(86));
        refs.leagueNameText = ScreenKit.Label(bar.SceneObject, "Name", new Vector2(0, 0.5f), new Vector2(110, 12), new Vector2(330, 50), 36, Alignment.MiddleLeft);
        refs.leagueDivisionText = ScreenKit.Label(bar.SceneObject, "Division", new Vector2(0, 0.5f), new Vector2(110, -28), new Vector2(200, 36), 28, Alignment.MiddleLeft);
        // The inset of 110 keeps the number clear of the info button, which takes 16 + 76 = 92
        // from the right edge.
        refs.bestPlayersPercentText = ScreenKit.Label(bar.SceneObject, "Percent", new Vector2(1, 0.5f), new Vector2(-110, 0), new Vector2(180, 60), 42, Alignment.MiddleRight);
        refs.bestPlayersPercentText.Color = LobbyStyle.Gold;
        refs.infoBtn = LobbyStyle.RoundButton(bar.SceneObject, "Info", HeroPathSprites.Info, LobbyStyle.Blue, new Vector2(1, 0.5f), new Vector2(-16, 0), 76);
        // Puts the button's right edge, not its centre, 16 inside the end of the bar.
        refs.infoBtn.GetComponent<RectTransform>()!.Pivot = new Vector2(1, 0.5f);
        bar.Hide(instant: true);
        return refs;
    }

    private static HeroPathClaimAllRewardsBtnViewRefs ClaimAll(SceneObject view)
    {
        // The button sits in a slightly larger view (380 by 110 around 360 by 100), so the pop
        // animation and the hiding work on the holder while the button keeps its own state.
        var holder = UIFactory.View(view, "Claim All");
        holder.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(380, 110));
        holder.ShowAnimation = ViewAnimation.Pop with { Duration = 0.25f, ScaleFrom = 0.5f };
        var refs = holder.SceneObject.AddComponent<HeroPathClaimAllRewardsBtnViewRefs>();
        refs.view = holder;
        refs.claimBtn = LabelButton(holder.SceneObject, "Claim All Button", "hero_path_claim_all", HeroPathSprites.Check, Claim,
            new Vector2(0.5f), Vector2.Zero, new Vector2(360, 100));
        holder.Hide(instant: true);
        return refs;
    }

    private static HeroPathInfoView InfoPopup(SceneObject view)
    {
        var popup = UIFactory.View(view, "League Popup");
        popup.ShowAnimation = ViewAnimation.Pop with { Duration = 0.25f, ScaleFrom = 0.6f };
        // Made before the panel so that it lies behind it. It covers the whole popup view and dims
        // the strip.
        UIFactory.Image(popup.SceneObject, "Shade", new Vector4(0, 0, 0, 0.55f)).RectTransform.Stretch();
        var panel = LobbyStyle.Pill(popup.SceneObject, "Panel", new Vector2(0.5f), Vector2.Zero, new Vector2(760, 600), UIColor.Rgb(36, 52, 100));
        // The component sits on the popup, not on the panel, next to the view it shows and hides.
        var refs = popup.SceneObject.AddComponent<HeroPathInfoView>();
        refs.view = popup;
        refs.leagueIcon = UIFactory.Image(panel.SceneObject, "Icon", UIColor.White);
        refs.leagueIcon.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -40), new Vector2(220));
        refs.leagueHeaderText = ScreenKit.Label(panel.SceneObject, "Header", new Vector2(0.5f, 0), new Vector2(0, 250), new Vector2(700, 70), 54);
        refs.leagueDivisionText = ScreenKit.Label(panel.SceneObject, "Division", new Vector2(0.5f, 0), new Vector2(0, 196), new Vector2(300, 50), 40);
        refs.bestPlayerPercentText = ScreenKit.Label(panel.SceneObject, "Percent", new Vector2(0.5f, 0), new Vector2(0, 120), new Vector2(500, 70), 60);
        refs.bestPlayerPercentText.Color = LobbyStyle.Gold;
        var caption = ScreenKit.Label(panel.SceneObject, "Caption", new Vector2(0.5f, 0), new Vector2(0, 60), new Vector2(700, 50), 30);
        ScreenKit.Localized(caption, "hero_path_best_players");
        refs.closeBtn = LobbyStyle.RoundButton(panel.SceneObject, "Close", HeroPathSprites.Close, LobbyStyle.Red, new Vector2(1, 1), new Vector2(-20, -20), 84);
        popup.Hide(instant: true);
        return refs;
    }

    /// <summary>
    /// Makes a button with an icon at the left and a translated label beside it, all scaled from
    /// the height. For the claim-all button, 360 by 100, the font is 40, the icon is 60 wide and
    /// starts at 20, and the label is 360 - 60 = 300 wide and shifted right by 30, so it runs from
    /// 60 to the right edge. The width must be well above 0.6 of the height, or no room is left for
    /// the text.
    /// </summary>
    private static Button LabelButton(SceneObject parent, string name, string term, string icon, Vector4 color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var button = UIFactory.Button(parent, name, "", size, color);
        button.GetComponent<RectTransform>()!.Place(anchor, position, size);
        var label = button.GetComponentInChildren<Text>(includeInactive: true)!;
        label.Color = UIColor.White;
        label.FontSize = size.Y * 0.4f;
        label.RectTransform.Place(new Vector2(0.5f), new Vector2(size.Y * 0.3f, 0), new Vector2(size.X - size.Y * 0.6f, size.Y));
        ScreenKit.Localized(label, term, "FONT_MATERIAL_BROWN_SHADOW");
        var picture = UIFactory.Image(button.SceneObject, "Icon", UIColor.White, icon);
        picture.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(size.Y * 0.2f, 0), new Vector2(size.Y * 0.6f));
        picture.RaycastTarget = false;
        button.SceneObject.AddComponent<Services.ButtonSoundPlayer>();
        return button;
    }

    /// <summary>The lobby widget below the wins badge: the league badge over turning rays, the points, and a pulsing mark for unclaimed rewards.</summary>
    public static void BuildWidget(SceneObject lobbyCanvas, HeroPathFeature hub)
    {
        var view = UIFactory.View(lobbyCanvas, "Hero Path Widget");
        view.ShowAnimation = ViewAnimation.Pop with { Duration = 0.25f, ScaleFrom = 0.6f };
        var refs = view.SceneObject.AddComponent<HeroPathPointsViewRefs>();
        refs.view = view;
        // The rays turn behind the button, not as a part of it.
        var rays = UIFactory.Image(view.SceneObject, "Rays", new Vector4(1f, 0.85f, 0.3f, 0.8f), HeroPathSprites.Rays);
        // The centre of the rays has to match the centre of the league badge on the pill. Across,
        // that is 300 + 48 = 348; down, it is 136 plus half of 84, which gives 178. If the pill or
        // the badge moves, these numbers must follow.
        rays.RectTransform.Place(new Vector2(0, 1), new Vector2(348, -178), new Vector2(130));
        rays.RectTransform.Pivot = new Vector2(0.5f);
        // Set again after the pivot change, so that the offset counts from the centre of the
        // image. The centred pivot also makes the rays turn on the spot and not swing around a
        // corner.
        rays.RectTransform.AnchoredPosition = new Vector2(348, -178);
        rays.RaycastTarget = false;
        refs.rays = rays.SceneObject;
        var pill = LobbyStyle.Pill(view.SceneObject, "Hero Path", new Vector2(0, 1), new Vector2(300, -136), new Vector2(250, 84), UIColor.Rgb(36, 52, 100, 235));
        // The button goes on the pill itself, so the whole pill opens the path; the badge image
        // ignores raycasts and does not get in the way.
        refs.openBtn = pill.SceneObject.AddComponent<Button>();
        pill.SceneObject.AddComponent<Services.ButtonSoundPlayer>();
        // Shows the path sprite until the feature puts a league's badge in its place.
        refs.leagueIcon = UIFactory.Image(pill.SceneObject, "League", UIColor.White, HeroPathSprites.Path);
        refs.leagueIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(48, 0), new Vector2(76));
        // Centres the badge on x = 48, which the position of the rays relies on.
        refs.leagueIcon.RectTransform.Pivot = new Vector2(0.5f);
        refs.leagueIcon.RaycastTarget = false;
        var label = LobbyStyle.Label(pill.SceneObject, "Label", "hero_path_title", 24);
        label.RectTransform.Place(new Vector2(0, 1), new Vector2(98, -6), new Vector2(146, 30));
        label.Alignment = Alignment.MiddleLeft;
        refs.pointsText = UIFactory.Text(pill.SceneObject, "Points", "0", 40);
        refs.pointsText.RectTransform.Place(new Vector2(0, 0), new Vector2(98, 8), new Vector2(146, 48));
        refs.pointsText.Alignment = Alignment.MiddleLeft;
        refs.pointsText.Style = FontStyles.Bold;
        refs.pointsText.Material = FontMaterials.Get("Sans Brown Shadow");
        refs.notification = LobbyStyle.Badge(pill.SceneObject);
        var tip = UIFactory.Image(pill.SceneObject, "Tip", UIColor.White, HeroPathSprites.Arrow);
        tip.RectTransform.Place(new Vector2(1, 0.5f), new Vector2(70, 0), new Vector2(70));
        // Half a turn around the Z axis, so the arrow sprite points the opposite way to the one on
        // the scroll-back button.
        tip.Transform.LocalRotation = System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, System.MathF.PI);
        tip.RaycastTarget = false;
        refs.pointsTip = tip.SceneObject;
        hub.heroPathPointsView = refs;
        // The widget starts hidden and has to be shown through refs.view, independently of the
        // screen made by Build.
        view.Hide(instant: true);
    }
}
