/*
 * Builds the achievements and leaderboard views on a canvas of their own and hands their refs to
 * the hub, which reaches the widgets through them. Both views start from Shaded, which supplies
 * the dimmed backdrop, card, title and close button, and then add their own content. The lobby
 * buttons go onto the lobby's existing canvas instead, so that canvas must already be under the
 * root when Build runs. The views are built hidden, and the achievement rows are laid out once
 * from the hub's settings, which must therefore be loaded first.
 */
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>
/// The games service's screens on their canvas (over the lobby, under the hero path): the achievements view, one row
/// per family in a scroll view, and the wins leaderboard view; and the lobby's two round buttons, left of the gear.
/// </summary>
public static class AchievementsScreen
{
    public const int SortOrder = 55;
    /// <summary>
    /// The content height and the row positions both use the sum of these two, 136 per row, so the
    /// scroll range follows when either changes.
    /// </summary>
    private const float RowHeight = 124, RowGap = 12;
    private static readonly Vector2 CardSize = new(1240, 940);
    private static readonly Vector4 CardColor = UIColor.Rgb(36, 48, 84);
    private static readonly Vector4 RowColor = UIColor.Rgb(52, 66, 110);
    private static readonly Vector4 BarTrack = UIColor.Rgb(22, 28, 50);

    public static void Build(SceneObject root, AchievementFeature hub, LevelsSceneRefs levelsRefs)
    {
        var canvas = root.Engine.CreateObject("Achievements Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        canvas.AddComponent<RectTransform>().Stretch();
        hub.achievementsView = AchievementsView(canvas, hub);
        hub.leaderboardView = LeaderboardView(canvas);
        // Without a lobby canvas under the root this step is skipped: the hub's lobbyButtonsView
        // and the two button refs in levelsRefs are then not assigned here.
        if (root.Transform.Find(LobbyWidgets.CanvasName)?.SceneObject is { } lobby)
            hub.lobbyButtonsView = LobbyButtons(lobby, levelsRefs);
    }

    /// <summary>
    /// Makes the frame common to both views and returns the view already hidden. The card handed
    /// out is the inner face, not the coloured border around it, so callers place their content
    /// relative to the face.
    /// </summary>
    private static UIView Shaded(SceneObject canvas, string name, Vector2 size, string titleTerm, out SceneObject card, out Button close)
    {
        var view = UIFactory.View(canvas, name);
        view.ShowAnimation = ViewAnimation.Pop;
        UIFactory.Image(view.SceneObject, "Shade", new Vector4(0.02f, 0.03f, 0.08f, 0.62f)).RectTransform.Stretch();
        var border = UIFactory.Image(view.SceneObject, "Card", UIColor.Rgb(96, 124, 196), Sprites.Rounded);
        border.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, size);
        card = UIFactory.Panel(border.SceneObject, "Face", CardColor, inset: 8).SceneObject;
        // The title is 300 narrower than the card, which keeps room for the close button: 940 wide
        // on the 1240 card, 700 on the 1000 one.
        var title = ScreenKit.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -24), new Vector2(size.X - 300, 80), 58);
        ScreenKit.Localized(title, titleTerm, "FONT_MATERIAL_BROWN_SHADOW");
        // Runs before the close button is made, as that button uses a picture from this set.
        HeroPathSprites.Register();
        close = LobbyStyle.PictureButton(card, "Close", HeroPathSprites.Close, LobbyStyle.Red, new Vector2(1, 1), new Vector2(-24, -20), 92);
        // Hides at once, without playing an animation, so the view does not flash up while the
        // scene is being built.
        view.Hide(instant: true);
        return view;
    }

    /// <summary>
    /// Lays out one row per family in the order of the settings. The row refs keep that order and
    /// carry the family's type, so a row can be found by either. Families added to the settings
    /// afterwards get no row.
    /// </summary>
    private static AchievementsViewRefs AchievementsView(SceneObject canvas, AchievementFeature hub)
    {
        var refs = new AchievementsViewRefs();
        refs.view = Shaded(canvas, "Achievements View", CardSize, "achievements_title", out var card, out var close);
        refs.closeBtn = close;
        // The card size less its margins, 1160 by 770; the title takes the larger part of the
        // height held back.
        var viewport = new Vector2(CardSize.X - 80, CardSize.Y - 170);
        var scroll = UIFactory.ScrollView(card, "Rows", viewport, out var content);
        scroll.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 36), viewport);
        scroll.Horizontal = false;
        refs.scrollRect = scroll;
        var families = hub.settings.achievementTasks;
        // The extra gap closes the list at the bottom as the first one opens it at the top. Five
        // families need 5 x 136 + 12 = 692 and fit the 770 viewport; six need 828 and have to
        // scroll.
        content.SizeDelta = new Vector2(0, families.Count * (RowHeight + RowGap) + RowGap);
        // Offsets are negative because rows run down from the content's top edge: -12, -148, -284
        // and so on. Each row is 1160 - 32 = 1128 wide.
        for (var i = 0; i < families.Count; i++)
            refs.rows.Add(Row(content.SceneObject, families[i], -(RowGap + i * (RowHeight + RowGap)), viewport.X - 32));
        return refs;
    }

    /// <summary>
    /// Builds the widgets of one family. Only the name is bound to a term here; level, state,
    /// progress text and bar fill change with the player's progress and are reached through the
    /// returned refs.
    /// </summary>
    private static AchievementRowViewRefs Row(SceneObject content, AchievementTaskSettings family, float top, float width)
    {
        var row = new AchievementRowViewRefs { type = family.type };
        var panel = LobbyStyle.Pill(content, family.type.ToString(), new Vector2(0.5f, 1), new Vector2(0, top), new Vector2(width, RowHeight), RowColor);
        var badge = UIFactory.Image(panel.SceneObject, "Badge", LobbyStyle.Gold, Sprites.Circle);
        badge.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(18, 0), new Vector2(96));
        // AchievementIcons.Get registers the sprite before handing back its name, so the image has
        // a picture to find.
        row.icon = UIFactory.Image(badge.SceneObject, "Icon", UIColor.White, AchievementIcons.Get(family.icon));
        row.icon.RectTransform.Stretch(18);
        row.nameText = ScreenKit.Label(panel.SceneObject, "Name", new Vector2(0, 1), new Vector2(136, -10), new Vector2(520, 56), 38, Alignment.MiddleLeft);
        ScreenKit.Localized(row.nameText, family.localizedTextKey);
        row.levelText = ScreenKit.Label(panel.SceneObject, "Level", new Vector2(0, 1), new Vector2(660, -10), new Vector2(200, 56), 34, Alignment.MiddleLeft);
        row.levelText.Color = LobbyStyle.Gold;
        row.stateText = ScreenKit.Label(panel.SceneObject, "State", new Vector2(1, 1), new Vector2(-24, -10), new Vector2(220, 56), 30, Alignment.MiddleRight);
        var track = UIFactory.Image(panel.SceneObject, "Bar", BarTrack, Sprites.Rounded);
        // At a row width of 1128 the bar is 728 wide. The 400 held back covers the 136 offset on
        // the left and the 220 wide progress text on the right.
        track.RectTransform.Place(new Vector2(0, 0), new Vector2(136, 16), new Vector2(width - 400, 34));
        // Plain, not rounded: a filled rounded sprite would taper at the cut.
        row.barFill = UIFactory.Image(track.SceneObject, "Fill", UIColor.Rgb(92, 207, 74));
        row.barFill.RectTransform.Stretch(6);
        row.barFill.Type = ImageType.Filled;
        row.barFill.FillMethod = FillMethod.Horizontal;
        // The bar starts empty, so no progress is shown until a value is set through the refs.
        row.barFill.FillAmount = 0;
        row.progressText = ScreenKit.Label(panel.SceneObject, "Progress", new Vector2(1, 0), new Vector2(-24, 10), new Vector2(220, 46), 30, Alignment.MiddleRight);
        return row;
    }

    /// <summary>
    /// Shows a single row, the player's own, with a note below it. The caption and the note have
    /// fixed terms, while name, state and total are filled through the refs.
    /// </summary>
    private static LeaderboardViewRefs LeaderboardView(SceneObject canvas)
    {
        var size = new Vector2(1000, 560);
        var refs = new LeaderboardViewRefs();
        refs.view = Shaded(canvas, "Leaderboard View", size, "leaderboard_title", out var card, out var close);
        refs.closeBtn = close;
        var row = LobbyStyle.Pill(card, "Player", new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(size.X - 100, 130), RowColor);
        var trophy = UIFactory.Image(row.SceneObject, "Trophy", LobbyStyle.Gold, LobbyIcons.Get(LobbyIcons.Trophy));
        trophy.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(24, 0), new Vector2(86));
        refs.nameText = ScreenKit.Label(row.SceneObject, "Name", new Vector2(0, 0.5f), new Vector2(130, 14), new Vector2(420, 60), 42, Alignment.MiddleLeft);
        refs.stateText = ScreenKit.Label(row.SceneObject, "State", new Vector2(0, 0.5f), new Vector2(130, -34), new Vector2(420, 40), 28, Alignment.MiddleLeft);
        refs.stateText.Color = new Vector4(0.75f, 0.82f, 1f, 1f);
        refs.totalText = ScreenKit.Label(row.SceneObject, "Total", new Vector2(1, 0.5f), new Vector2(-150, 0), new Vector2(220, 80), 64, Alignment.MiddleRight);
        refs.totalText.Color = LobbyStyle.Gold;
        var wins = ScreenKit.Label(row.SceneObject, "Wins", new Vector2(1, 0.5f), new Vector2(-24, -4), new Vector2(120, 50), 30, Alignment.MiddleLeft);
        ScreenKit.Localized(wins, "lobby_wins");
        var note = ScreenKit.Label(card, "Note", new Vector2(0.5f, 0), new Vector2(0, 50), new Vector2(size.X - 120, 150), 30);
        note.Style = FontStyles.Normal;
        ScreenKit.Localized(note, "leaderboard_only_you");
        return refs;
    }

    /// <summary>
    /// Splits its results: the two buttons go into levelsRefs, while the view that shows or hides
    /// them together is returned for the hub.
    /// </summary>
    private static UIView LobbyButtons(SceneObject lobby, LevelsSceneRefs levelsRefs)
    {
        var view = UIFactory.View(lobby, "Games Service Buttons View");
        // Left of the gear under the coin counter.
        levelsRefs.leaderboardBtn = LobbyStyle.RoundButton(view.SceneObject, "Leaderboard", LobbyIcons.Trophy, LobbyStyle.Gold,
            new Vector2(1, 1), new Vector2(-160, -150), 96);
        // It sits 120 further left than the leaderboard button; both are 96 wide, so a gap of 24
        // remains.
        levelsRefs.achievementsBtn = LobbyStyle.PictureButton(view.SceneObject, "Achievements", AchievementIcons.Get(AchievementIcons.Medal), LobbyStyle.Blue,
            new Vector2(1, 1), new Vector2(-280, -150), 96);
        view.Hide(instant: true);
        return view;
    }
}
