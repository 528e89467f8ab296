/*
 * Builds the object tree shown after a battle and hands its parts to the logics that run it. Build
 * makes one canvas, and three helpers each add a hidden view to it and return a refs component
 * holding the texts, images and buttons to be filled later. Those refs go into the feature
 * component before the logics are added. Nothing here sets scores or amounts or reacts to a press;
 * this code settles layout, colours and starting state only. Header and Row place their columns by
 * separate numbers that have to be kept in step.
 */
using System;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;
using Knockabout.Services;

namespace Knockabout.Content.Screens;

/// <summary>The level-complete screen: the battle's leaderboard on a panel and the two reward buttons under it.</summary>
public static class LevelCompleteScreen
{
    public const int SortOrder = 30;
    /// <summary>
    /// The header and the rows share this width, so their left-based column positions line up.
    /// </summary>
    private const float RowWidth = 1080, RowHeight = 80;

    public static LevelCompleteViewLogic Build(SceneObject parent)
    {
        // Comes first because the leaderboard and the dial take their pictures from this set.
        BattleLoopSprites.Register();
        var canvas = parent.Engine.CreateObject("Level Complete Canvas", parent);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.AddComponent<RectTransform>().Stretch();
        var feature = canvas.AddComponent<LevelCompleteViewFeature>();
        feature.leaderboardRefs = Leaderboard(canvas);
        feature.btnsViewRefs = Buttons(canvas);
        feature.levelCompleteRewardView = MultiplierView(canvas);
        // The logics go on after the three refs are set, so neither can meet a half-filled
        // feature.
        canvas.AddComponent<LevelCompleteRewardViewLogic>();
        return canvas.AddComponent<LevelCompleteViewLogic>();
    }

    private static LeaderboardRefs Leaderboard(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Leaderboard");
        view.ShowAnimation = ViewAnimation.Pop with { Duration = 0.35f };
        var refs = view.SceneObject.AddComponent<LeaderboardRefs>();
        refs.view = view;
        // Added before the frame, so the shade lies behind it and dims what is under the whole
        // view.
        UIFactory.Image(view.SceneObject, "Shade", UIColor.Rgb(8, 12, 28, 150)).RectTransform.Stretch();
        var frame = UIFactory.Image(view.SceneObject, "Frame", Material.Hex("#8fb6ff"), Sprites.Rounded);
        // Raised 95 above the middle, which leaves the foot of the screen to the reward buttons.
        frame.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 95), new Vector2(1172, 672));
        var panel = UIFactory.Panel(frame.SceneObject, "Panel", Material.Hex("#1d2a4d"), 6);
        refs.titleText = ScreenKit.Localized(
            ScreenKit.Label(panel.SceneObject, "Title", new Vector2(0.5f, 1), new Vector2(0, -18), new Vector2(900, 84), 64),
            "level_complete_won", "FONT_MATERIAL_BROWN_SHADOW");
        refs.titleText.Color = Material.Hex("#ffd54f");
        Header(panel.SceneObject);
        // Five rows of 80 with four gaps of 10 take 440 of the 460 here; a sixth would need 530
        // and run over.
        var rows = UIFactory.Element(panel.SceneObject, "Rows", new Vector2(0.5f, 1), new Vector2(0, -160), new Vector2(RowWidth, 460));
        var column = rows.SceneObject.AddComponent<VerticalLayoutGroup>();
        column.Spacing = 10;
        column.ChildAlignment = Alignment.UpperCenter;
        refs.leaderBoardParent = rows.Transform;
        // Row is passed as a method and not called here: the template uses it to build a row's
        // contents, so the column starts out empty.
        refs.leaderboardEntryWithoutHeroPathTemplate = new Template("Leaderboard Row", Row);
        refs.rankSprites = BattleLoopSprites.RankBadges;
        refs.flagSprites = BattleLoopSprites.Flag;
        // Hidden at once, without an animation, so that the screen starts out unseen.
        view.Hide(instant: true);
        // Added after the hide above, so it is not yet present when the view is first put away.
        view.SceneObject.AddComponent<PopupSoundPlayer>();
        return refs;
    }

    private static void Header(SceneObject panel)
    {
        var header = UIFactory.Element(panel, "Header", new Vector2(0.5f, 1), new Vector2(0, -108), new Vector2(RowWidth, 44));
        // The numbers are column centres. Hits at 640 gives a label from 560 to 720, the same span
        // as the hits text in Row, so move both together.
        Column(header.SceneObject, "Hits", 640, "leaderboard_hits");
        Column(header.SceneObject, "Kills", 790, "leaderboard_kills");
        Column(header.SceneObject, "Coins", 960, "leaderboard_coins");
    }

    private static void Column(SceneObject header, string name, float x, string term)
    {
        var text = ScreenKit.Label(header, name, new Vector2(0, 0.5f), new Vector2(x - 80, 0), new Vector2(160, 44), 30);
        text.Color = Material.Hex("#9fb3d9");
        ScreenKit.Localized(text, term);
    }

    private static void Row(SceneObject root)
    {
        var rect = root.AddComponent<RectTransform>();
        rect.SizeDelta = new Vector2(RowWidth, RowHeight);
        var row = root.AddComponent<LeaderboardEntryRefs>();
        // Added before the background, so it lies behind it and shows only round the edge.
        var outline = UIFactory.Panel(root, "Player Outline", Material.Hex("#ffc928"), -5);
        row.playerOutline = outline.SceneObject;
        UIFactory.Panel(root, "Background", Material.Hex("#2e4272"));
        // The first badge is a starting picture, so the badge set must not be empty when a row is
        // built.
        row.rankImage = UIFactory.Image(root, "Rank", UIColor.White, BattleLoopSprites.RankBadges[0]);
        row.rankImage.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(64));
        // A child of the badge, so the place number stays centred on it wherever the badge goes.
        row.rankText = ScreenKit.Label(row.rankImage.SceneObject, "Place", new Vector2(0.5f), new Vector2(0, 2), new Vector2(64), 34);
        row.flagImage = UIFactory.Image(root, "Flag", UIColor.White);
        row.flagImage.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(100, 0), new Vector2(60, 40));
        // The league badge with its division beside it, then the name; the player's row ends it with the path points.
        row.leagueIcon = UIFactory.Image(root, "League", UIColor.White);
        row.leagueIcon.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(174, 0), new Vector2(50));
        row.leagueDivision = ScreenKit.Label(root, "Division", new Vector2(0, 0.5f), new Vector2(226, 0), new Vector2(40, 60), 30, Alignment.MiddleLeft);
        row.leagueDivision.Color = Material.Hex("#ffe9a8");
        row.nameText = ScreenKit.Label(root, "Name", new Vector2(0, 0.5f), new Vector2(266, 0), new Vector2(294, 60), 36, Alignment.MiddleLeft);
        // This box runs from 466 to 556, inside the name's own span of 266 to 560. A row that
        // shows points therefore has 200 units clear for the name before the two meet.
        row.heroPoints = ScreenKit.Label(root, "Path Points", new Vector2(0, 0.5f), new Vector2(466, 0), new Vector2(90, 60), 32, Alignment.MiddleRight);
        row.heroPoints.Color = Material.Hex("#6fdcff");
        // A name too long for its box is cut with an ellipsis and does not run on into the hits
        // column.
        row.nameText.Overflow = TextOverflow.Ellipsis;
        row.hitsCountText = ScreenKit.Label(root, "Hits", new Vector2(0, 0.5f), new Vector2(560, 0), new Vector2(160, 60), 38);
        row.killsCountText = ScreenKit.Label(root, "Kills", new Vector2(0, 0.5f), new Vector2(710, 0), new Vector2(160, 60), 38);
        var coins = UIFactory.Element(root, "Coins", new Vector2(0, 0.5f), new Vector2(880, 0), new Vector2(180, 60));
        row.moneyText = ScreenKit.CoinAmount(coins.SceneObject, Vector2.Zero, 36);
        row.moneyText.Color = Material.Hex("#ffd54f");
    }

    private static LevelCompleteBtnsViewRefs Buttons(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Reward Buttons");
        view.ShowAnimation = new ViewAnimation { Duration = 0.3f, Slide = SlideDirection.Bottom, Ease = Ease.OutBack };
        var refs = view.SceneObject.AddComponent<LevelCompleteBtnsViewRefs>();
        refs.view = view;
        // A row that centres what it holds: without a ready ad the coins button stands alone in the middle.
        var row = UIFactory.Element(view.SceneObject, "Row", new Vector2(0.5f, 0), new Vector2(0, 106), new Vector2(1400, 148));
        // With both buttons shown, 460 + 70 + 540 makes 1070, well within the row's 1400.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.Spacing = 70;
        layout.ChildAlignment = Alignment.MiddleCenter;
        refs.moneyBtn = RewardButton(row.SceneObject, "Money Button", new Vector2(460, 148), "#3fa9f5", "take_coins", out refs.moneyText);
        refs.moneyForAdBtn = RewardButton(row.SceneObject, "Ad Button", new Vector2(540, 148), "#4cc43c", "watch_ad_for_coins", out refs.moneyForAdText);
        // The badge hangs on the face, not on the shadow, so it moves with the face. The lookup
        // relies on the child name given in RewardButton; renaming it there makes this fail on
        // null.
        AdBadge(refs.moneyForAdBtn.Transform.Find("Face")!.SceneObject);
        view.Hide(instant: true);
        return refs;
    }

    /// <summary>
    /// The swinging arrow, right of the leaderboard: a half dial of multipliers with the arrow on its hub, and
    /// under it the ad button with the coins the arrow points at.
    /// </summary>
    private static LevelCompleteRewardViewRefs MultiplierView(SceneObject canvas)
    {
        var view = UIFactory.View(canvas, "Reward Multiplier");
        view.ShowAnimation = new ViewAnimation { Duration = 0.3f, Slide = SlideDirection.Right, Ease = Ease.OutBack };
        var refs = view.SceneObject.AddComponent<LevelCompleteRewardViewRefs>();
        refs.view = view;
        // Stands on the same height of 106 as the button row. Of its 420, the button takes the
        // lowest 148 and the dial spans 220 to 400, which leaves 72 between them.
        var column = UIFactory.Element(view.SceneObject, "Column", new Vector2(1, 0), new Vector2(-22, 106), new Vector2(350, 420));
        var dial = UIFactory.Image(column.SceneObject, "Dial", UIColor.White, BattleLoopSprites.MultiplierDial);
        dial.RectTransform.Place(new Vector2(0.5f, 1), new Vector2(0, -20), new Vector2(340, 180));
        // The dial and its arrow are only looked at, so they let the pointer through.
        dial.RaycastTarget = false;
        refs.multipierBackground = dial;
        DialLabels(dial.SceneObject);
        var arrow = UIFactory.Image(dial.SceneObject, "Arrow", UIColor.White, BattleLoopSprites.MultiplierArrow);
        // Pivoted on its foot at the dial's hub, so it turns about the hub.
        arrow.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 8), new Vector2(40, 160));
        arrow.RaycastTarget = false;
        refs.multiplierArrow = arrow;
        refs.moneyForAdBtn = RewardButton(column.SceneObject, "Ad Button", new Vector2(340, 148), "#4cc43c", "watch_ad_for_coins", out refs.moneyForAdText);
        // RewardButton sets a size but no position. In the button row the layout group sees to
        // that; this column has none, so the button is placed by hand.
        refs.moneyForAdBtn.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), Vector2.Zero, new Vector2(340, 148));
        AdBadge(refs.moneyForAdBtn.Transform.Find("Face")!.SceneObject);
        view.Hide(instant: true);
        return refs;
    }

    /// <summary>The dial's multipliers, left to right, each in the middle of its sector.</summary>
    private static void DialLabels(SceneObject dial)
    {
        // Drawn text only: changing a label here does not change what is paid. The number of
        // labels sets the width of the sectors, so five make 36 degrees each.
        string[] labels = ["x2", "x3", "x5", "x3", "x2"];
        for (var i = 0; i < labels.Length; i++)
        {
            // Runs from the left end of the half circle to the right. The first label falls at 162
            // degrees, about 112 left of the hub and 44 above the dial's foot; the third falls at
            // 90, straight up.
            var angle = MathF.PI * (1 - (i + 0.5f) / labels.Length);
            // The 8 added to the height is the same as the arrow's foot, so labels and arrow share
            // one hub.
            var at = new Vector2(MathF.Cos(angle) * 118, MathF.Sin(angle) * 118 + 8);
            // Index 2 is the middle label, set larger; it has to follow if the number of labels
            // changes.
            var label = ScreenKit.Label(dial, labels[i], new Vector2(0.5f, 0), at, new Vector2(70, 40), i == 2 ? 34 : 28);
            label.Value = labels[i];
            label.Color = UIColor.White;
        }
    }

    /// <summary>A button whose own picture is its drop shadow, with the coloured face standing above it.</summary>
    private static Button RewardButton(SceneObject row, string name, Vector2 size, string color, string term, out Text? amount)
    {
        var shadow = UIFactory.Image(row, name, UIColor.Rgb(0, 0, 0, 100), Sprites.Rounded);
        // Only the size is set, because the parent decides where the button stands.
        shadow.RectTransform.SizeDelta = size;
        var face = UIFactory.Image(shadow.SceneObject, "Face", Material.Hex(color), Sprites.Rounded);
        face.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 8), size);
        var caption = ScreenKit.Label(face.SceneObject, "Label", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(size.X - 40, 46), 34);
        ScreenKit.Localized(caption, term, "FONT_MATERIAL_BROWN_SHADOW");
        amount = ScreenKit.CoinAmount(face.SceneObject, new Vector2(0, -22), 48);
        amount.Color = UIColor.White;
        // The button sits on the shadow, the outer object, while its target graphic is the face,
        // so press feedback shows on the coloured part.
        var button = shadow.SceneObject.AddComponent<Button>();
        button.TargetGraphic = face;
        shadow.SceneObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }

    /// <summary>A round play badge on the ad button's corner: it tells "video" in every language.</summary>
    private static void AdBadge(SceneObject button)
    {
        var badge = UIFactory.Image(button, "Ad Badge", Material.Hex("#ff7043"), Sprites.Circle);
        // The badge stands out over the button's corner and takes the press there too.
        badge.RectTransform.Place(new Vector2(1, 1), new Vector2(20, 20), new Vector2(64));
        var play = UIFactory.Image(badge.SceneObject, "Play", UIColor.White, Sprites.Arrow);
        play.RectTransform.Place(new Vector2(0.5f), new Vector2(3, 0), new Vector2(34));
        // Lets a press on the triangle reach the badge beneath it.
        play.RaycastTarget = false;
    }
}
