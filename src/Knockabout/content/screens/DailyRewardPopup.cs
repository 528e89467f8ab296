/*
 * Builds the daily reward popup, its sprites and the objects that drive it. Build first registers
 * the code-drawn sprites, which the images then refer to by name, puts the feature hub on a canvas
 * of its own, and gives it the settings and the view references. View lays out the card and calls
 * DayFrame once per day in the settings, the last day being the larger one. Taking rewards and
 * choosing what each slot shows are left to code that uses the returned references.
 */
using System;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Settings;

namespace Knockabout.Content.Screens;

/// <summary>
/// The daily reward popup of the lobby: a card with six coin days in a row and the larger seventh day with
/// its turning rays, the doubled-coins ad button and the take button of a fighter day under them, and a close
/// button in the corner. Its pictures are drawn in code.
/// </summary>
public static class DailyRewardPopup
{
    public const int SortOrder = 600;

    /// <summary>
    /// Sprite names act as keys: RegisterSprites stores each picture under its name and images ask
    /// for it by the same name. The taken states and the disabled button are registered here but
    /// put on no image by this class; they are available to code that swaps pictures.
    /// </summary>
    public const string Frame = "daily/frame", LastFrame = "daily/frame_last", StateToday = "daily/state_today",
        StateTaken = "daily/state_taken", LastStateToday = "daily/last_state_today", LastStateTaken = "daily/last_state_taken",
        ButtonActive = "daily/button_active", ButtonDisabled = "daily/button_disabled", Rays = "daily/rays", Glow = "daily/glow",
        Check = "daily/check";

    private static readonly Vector2 CardSize = new(1560, 720);
    private static readonly Vector2 DaySize = new(180, 270), LastDaySize = new(300, 380);

    public static DailyRewardFeature Build(SceneObject root, SceneObject logics, DailyRewardSettings settings,
        CharacterSkinSettings[] fighters)
    {
        RegisterSprites(fighters);
        var canvas = root.Engine.CreateObject("Daily Reward Canvas", root);
        canvas.AddComponent<Canvas>().SortOrder = SortOrder;
        var hub = canvas.AddComponent<DailyRewardFeature>();
        hub.settings = settings;
        hub.dailyRewardView = View(canvas, settings.dailyRewardDatas.Count);
        // The hub already has its settings and view at this point, so neither logic can meet a
        // half-filled hub.
        logics.AddComponent<DailyRewardSaveLoadDataLogic>();
        logics.AddComponent<DailyRewardViewLogic>();
        return hub;
    }

    private static DailyRewardViewRefs View(SceneObject canvas, int days)
    {
        var holder = UIFactory.Element(canvas, "Daily Reward", new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        holder.Stretch();
        var view = UIFactory.View(holder.SceneObject, "Daily Reward View");
        view.ShowAnimation = ViewAnimation.Pop;
        var refs = holder.SceneObject.AddComponent<DailyRewardViewRefs>();
        refs.view = view;
        UIFactory.Image(view.SceneObject, "Shade", new Vector4(0.02f, 0.03f, 0.08f, 0.62f)).RectTransform.Stretch();
        var border = UIFactory.Image(view.SceneObject, "Card", UIColor.Rgb(96, 124, 196), Sprites.Rounded);
        border.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 10), CardSize);
        var card = UIFactory.Panel(border.SceneObject, "Face", UIColor.Rgb(36, 48, 84), inset: 8).SceneObject;
        var title = ScreenKit.Label(card, "Title", new Vector2(0.5f, 1), new Vector2(0, -22), new Vector2(1000, 84), 62);
        ScreenKit.Localized(title, "daily_reward_title", "FONT_MATERIAL_BROWN_SHADOW");
        title.Color = LobbyStyle.Gold;

        var row = UIFactory.Element(card, "Days", new Vector2(0.5f, 1), new Vector2(0, -130), new Vector2(CardSize.X - 80, LastDaySize.Y));
        for (var i = 0; i < days; i++)
        {
            // The last index gets the large frame whatever the count is; a count of one gives just
            // the large frame, and zero leaves the row empty.
            var last = i == days - 1;
            var size = last ? LastDaySize : DaySize;
            // Coin days step by 180 + 14 = 194, so the sixth spans 970 to 1150; the last is set
            // against the right end of the 1480 wide row, at 1180. A seventh coin day would begin
            // at 1164 and overlap the large frame.
            var x = last ? CardSize.X - 80 - size.X : i * (DaySize.X + 14);
            // The coin days stand level with the middle of the larger last day.
            var y = last ? 0 : -(LastDaySize.Y - DaySize.Y) / 2;
            refs.rewardsViewFrames.Add(DayFrame(row.SceneObject, i, last, new Vector2(x, y), size));
        }

        // The double button's caption is written by the popup's logic each time it opens: the term and " x2".
        refs.takeRewardADBtn = BottomButton(card, "Double Button", "", LobbyStyle.Blue, withAdBadge: true);
        // Sits at the same place as the double button, so the two cannot be shown side by side.
        refs.takeRewardBtn = BottomButton(card, "Take Button", "daily_reward_take", UIColor.Rgb(76, 196, 60), withAdBadge: false);
        refs.closeBtn = CloseButton(card);
        view.Hide(instant: true);
        return refs;
    }

    /// <summary>
    /// Builds one slot with the parts for its different states at once: coin and amount, fighter
    /// portrait, get button and check mark. Which of them are visible is left to the code that
    /// holds the returned references, since nothing is hidden here.
    /// </summary>
    private static DailyRewardViewFrameRefs DayFrame(SceneObject row, int index, bool last, Vector2 topLeft, Vector2 size)
    {
        var slot = UIFactory.Element(row, "Day " + (index + 1), new Vector2(0, 1), Vector2.Zero, size);
        // The position is given for the top left corner but the pivot is moved to the centre, so
        // half the size is added. The first coin day at (0, -55) gets its centre at (90, -190),
        // and the large day at (1180, 0) gets (1330, -190), the same height.
        slot.Pivot = new Vector2(0.5f);
        slot.AnchoredPosition = new Vector2(topLeft.X + size.X / 2, topLeft.Y - size.Y / 2);
        var frame = slot.SceneObject.AddComponent<DailyRewardViewFrameRefs>();
        var glow = UIFactory.Image(slot.SceneObject, "Glow", UIColor.White, Glow);
        glow.RectTransform.Place(new Vector2(0.5f), Vector2.Zero, size * 1.35f);
        glow.RaycastTarget = false;
        frame.glow = glow.SceneObject;
        // Only the last day has rays; on the others the field is left unset, and readers have to
        // allow for that.
        if (last)
        {
            var rays = UIFactory.Image(slot.SceneObject, "Rays", UIColor.Rgb(255, 214, 90, 150), Rays);
            rays.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 20), new Vector2(size.X * 1.15f));
            rays.RaycastTarget = false;
            frame.rays = rays.SceneObject;
        }
        frame.defaultStateIcon = UIFactory.Image(slot.SceneObject, "Frame", UIColor.White, last ? LastFrame : Frame);
        frame.defaultStateIcon.RectTransform.Stretch();
        frame.defaultStateIcon.Type = ImageType.Sliced;
        frame.newStateIcon = UIFactory.Image(slot.SceneObject, "State", UIColor.White, last ? LastStateToday : StateToday);
        frame.newStateIcon.RectTransform.Stretch();
        frame.newStateIcon.Type = ImageType.Sliced;
        frame.newStateIcon.RaycastTarget = false;

        frame.dayNumberText = ScreenKit.Label(slot.SceneObject, "Day", new Vector2(0.5f, 1), new Vector2(0, -10), new Vector2(size.X - 16, 70), 28);
        frame.moneyIcon = UIFactory.Image(slot.SceneObject, "Coin", UIColor.White, BattleLoopSprites.Coin);
        frame.moneyIcon.RectTransform.Place(new Vector2(0.5f), new Vector2(0, last ? 30 : 6), new Vector2(last ? 130 : 84));
        frame.moneyIcon.RaycastTarget = false;
        frame.moneyText = ScreenKit.Label(slot.SceneObject, "Amount", new Vector2(0.5f), new Vector2(0, last ? -60 : -52),
            new Vector2(size.X - 16, 46), last ? 44 : 36);
        frame.moneyText.Color = LobbyStyle.Gold;
        // No sprite is given here; a fighter's portrait is registered under the name in its
        // settings and has to be set from there.
        frame.characterPreview = UIFactory.Image(slot.SceneObject, "Fighter", UIColor.White);
        frame.characterPreview.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 4), new Vector2(size.X * 0.72f));
        frame.characterPreview.RaycastTarget = false;

        var get = UIFactory.Image(slot.SceneObject, "Get Button", UIColor.White, ButtonActive);
        get.Type = ImageType.Sliced;
        get.RectTransform.Place(new Vector2(0.5f, 0), new Vector2(0, 12), new Vector2(size.X - 30, 50));
        var getLabel = ScreenKit.Label(get.SceneObject, "Label", new Vector2(0.5f), Vector2.Zero, new Vector2(size.X - 40, 46), 26);
        ScreenKit.Localized(getLabel, "daily_reward_get", "FONT_MATERIAL_BLUE_SHADOW");
        frame.getButton = get.SceneObject.AddComponent<Button>();
        frame.getButton.TargetGraphic = get;
        get.SceneObject.AddComponent<ButtonSoundPlayer>();

        frame.successIcon = UIFactory.Image(slot.SceneObject, "Taken", UIColor.White, Check);
        frame.successIcon.RectTransform.Place(new Vector2(0.5f), new Vector2(0, 4), new Vector2(96));
        frame.successIcon.RaycastTarget = false;
        return frame;
    }

    private static Button BottomButton(SceneObject card, string name, string term, Vector4 color, bool withAdBadge)
    {
        var button = UIFactory.Button(card, name, "", new Vector2(460, 116), color);
        button.GetComponent<RectTransform>()!.Place(new Vector2(0.5f, 0), new Vector2(0, 34), new Vector2(460, 116));
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.Color = UIColor.White;
        caption.FontSize = 46;
        // An empty term leaves the caption unlocalized and blank, for a caller that writes the
        // text itself.
        if (term.Length > 0) ScreenKit.Localized(caption, term, "FONT_MATERIAL_BLUE_SHADOW");
        button.SceneObject.AddComponent<ButtonSoundPlayer>();
        if (withAdBadge)
        {
            var badge = UIFactory.Image(button.SceneObject, "Ad Badge", Material.Hex("#ff7043"), Sprites.Circle);
            badge.RectTransform.Place(new Vector2(1, 1), new Vector2(20, 20), new Vector2(60));
            var play = UIFactory.Image(badge.SceneObject, "Play", UIColor.White, Sprites.Arrow);
            play.RectTransform.Place(new Vector2(0.5f), new Vector2(3, 0), new Vector2(32));
            play.RaycastTarget = false;
        }
        return button;
    }

    private static Button CloseButton(SceneObject card)
    {
        var button = UIFactory.Button(card, "Close Button", "X", new Vector2(84), UIColor.Rgb(240, 74, 84));
        button.GetComponent<RectTransform>()!.Place(new Vector2(1, 1), new Vector2(22, 22), new Vector2(84));
        var caption = button.GetComponentInChildren<Text>(includeInactive: true)!;
        caption.Color = UIColor.White;
        caption.FontSize = 44;
        caption.Style = FontStyles.Bold;
        button.SceneObject.AddComponent<ButtonSoundPlayer>();
        return button;
    }

    /// <summary>
    /// Each GetOrCreate call passes a factory, so a picture is drawn only when its name is not yet
    /// registered, and building the popup again reuses it.
    /// </summary>
    private static void RegisterSprites(CharacterSkinSettings[] fighters)
    {
        FramePicture(Frame, "#2e4272", "#5c7cbf");
        FramePicture(LastFrame, "#3a2f6b", "#ffc928");
        Outline(StateToday, "#ffc928");
        Outline(LastStateToday, "#ffe082");
        Sprites.GetOrCreate(StateTaken, () => new Sprite(StateTaken, 96, 96, p => p.FillRoundedRect(0, 0, 96, 96, 22, UIColor.Rgb(10, 16, 30, 150))));
        Sprites.GetOrCreate(LastStateTaken, () => new Sprite(LastStateTaken, 96, 96, p => p.FillRoundedRect(0, 0, 96, 96, 22, UIColor.Rgb(10, 16, 30, 150))));
        Sprites.GetOrCreate(ButtonActive, () => new Sprite(ButtonActive, 96, 48, p => p.FillRoundedRect(0, 0, 96, 48, 16, Material.Hex("#4cc43c"))));
        Sprites.GetOrCreate(ButtonDisabled, () => new Sprite(ButtonDisabled, 96, 48, p => p.FillRoundedRect(0, 0, 96, 48, 16, Material.Hex("#56627e"))));
        Sprites.GetOrCreate(Glow, () => new Sprite(Glow, 128, 128, p =>
        {
            // Circles go from large to small with alpha rising from 8 at radius 62 to 68 at radius
            // 2, which makes the light strongest in the middle.
            for (var r = 62; r > 0; r -= 2) p.FillCircle(64, 64, r, UIColor.Rgb(255, 214, 90, (byte)(70 - r)));
        }));
        Sprites.GetOrCreate(Rays, () => new Sprite(Rays, 256, 256, p =>
        {
            // The buffer is taken once outside the loop, as stackalloc memory is freed only when
            // the method returns.
            Span<Vector2> ray = stackalloc Vector2[3];
            for (var i = 0; i < 12; i++)
            {
                // Twelve rays at 30 degree steps, each 0.24 radians or about 14 degrees wide,
                // leave gaps of about 16 degrees. They are white so that the image's colour tints
                // them.
                var a = i * MathF.PI / 6;
                ray[0] = new Vector2(128, 128);
                ray[1] = new Vector2(128 + MathF.Cos(a - 0.12f) * 128, 128 + MathF.Sin(a - 0.12f) * 128);
                ray[2] = new Vector2(128 + MathF.Cos(a + 0.12f) * 128, 128 + MathF.Sin(a + 0.12f) * 128);
                p.FillPolygon(ray, Vector4.One);
            }
        }));
        Sprites.GetOrCreate(Check, () => new Sprite(Check, 96, 96, p =>
        {
            p.FillCircle(48, 48, 44, Material.Hex("#4cc43c"));
            p.DrawLine(new Vector2(26, 50), new Vector2(42, 66), 11, Vector4.One);
            p.DrawLine(new Vector2(42, 66), new Vector2(72, 32), 11, Vector4.One);
        }));
        foreach (var fighter in fighters) Portrait(fighter);
    }

    /// <summary>
    /// Paints the whole shape in the rim colour, then the fill 5 pixels in on each side (96 - 10 =
    /// 86), which leaves a 5 pixel rim.
    /// </summary>
    private static void FramePicture(string name, string fill, string rim) =>
        Sprites.GetOrCreate(name, () => new Sprite(name, 96, 96, p =>
        {
            p.FillRoundedRect(0, 0, 96, 96, 22, Material.Hex(rim));
            p.FillRoundedRect(5, 5, 86, 86, 18, Material.Hex(fill));
        }));

    private static void Outline(string name, string color) =>
        Sprites.GetOrCreate(name, () => new Sprite(name, 96, 96, p =>
        {
            p.FillRoundedRect(0, 0, 96, 96, 22, Material.Hex(color));
            var inner = new SpritePainter(96, 96);
            inner.FillRoundedRect(7, 7, 82, 82, 16, Vector4.One);
            // Cuts the inside out by scaling each alpha byte, the fourth of every pixel, by what
            // the inner shape leaves: inner alpha 255 gives 0, 0 keeps the value, and 128 turns
            // 255 into 127, which keeps a soft edge soft. Both painters must have the same size
            // for the indexes to match.
            for (var i = 3; i < p.Rgba.Length; i += 4) p.Rgba[i] = (byte)(p.Rgba[i] * (255 - inner.Rgba[i]) / 255);
        }));

    /// <summary>A fighter's bust in its own colours, under the name its settings give as the portrait.</summary>
    private static void Portrait(CharacterSkinSettings fighter)
    {
        // A fighter without a portrait name gets no picture. Fighters that share a name share the
        // picture drawn first.
        if (string.IsNullOrEmpty(fighter.sprite)) return;
        var look = fighter.look;
        Sprites.GetOrCreate(fighter.sprite, () => new Sprite(fighter.sprite, 128, 128, p =>
        {
            // The body reaches down to 140 in a picture 128 high, so most of its lower rounding
            // falls outside and the bust ends at the edge.
            p.FillRoundedRect(22, 70, 84, 70, 26, look.bodyColour);
            p.FillRoundedRect(34, 78, 60, 12, 6, look.accentColour);
            p.FillCircle(64, 46, 30, look.skinColour);
            p.FillRoundedRect(34, 14, 60, 22, 11, look.hairColour);
            p.FillCircle(53, 48, 4, UIColor.Rgb(30, 30, 40));
            p.FillCircle(75, 48, 4, UIColor.Rgb(30, 30, 40));
        }));
    }
}
