/*
 * Builds the coin counter on a canvas of its own and returns the references through which other
 * code writes the amount and handles the plus button. The view starts hidden, and the amount reads
 * 0 until it is written to.
 */
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;

namespace Knockabout.Content.Screens;

/// <summary>The coin counter in the upper right corner, clear of the lobby menu, with its plus button.</summary>
public static class CoinCounter
{
    /// <summary>Over the lobby widgets, under the arena cards; one focus group with both.</summary>
    public const int SortOrder = 22;

    public static MoneyViewRefs Build(SceneObject root)
    {
        var canvasObject = root.Engine.CreateObject("Coins Canvas", root);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.SortOrder = SortOrder;
        canvas.FocusGroup = LobbyWidgets.FocusGroup;
        var view = UIFactory.View(canvasObject, "Money View");
        var pill = LobbyStyle.Pill(view.SceneObject, "Coins", new Vector2(1, 1), new Vector2(-40, -36), new Vector2(360, 92),
            LobbyStyle.Night);
        var coin = UIFactory.Image(pill.SceneObject, "Coin", UIColor.White, BattleLoopSprites.Coin);
        coin.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(14, 0), new Vector2(66));
        coin.RaycastTarget = false;
        // The amount spans 92 to 262 of the pill's 360 units and the plus starts at 360 - 10 - 72
        // = 278, so wider figures have little room to grow.
        var amount = UIFactory.Text(pill.SceneObject, "Amount", "0", 44);
        amount.RectTransform.Place(new Vector2(0, 0.5f), new Vector2(92, 0), new Vector2(170, 70));
        amount.Alignment = Alignment.MiddleLeft;
        amount.Style = FontStyles.Bold;
        amount.Material = FontMaterials.Get("Sans Brown Shadow");
        var plus = LobbyStyle.PictureButton(pill.SceneObject, "Plus", ShopSprites.Plus, UIColor.Rgb(92, 207, 74),
            new Vector2(1, 0.5f), new Vector2(-10, 0), 72);
        view.Hide(instant: true);
        return new MoneyViewRefs
        {
            view = view,
            moneyText = amount,
            btn = plus,
            plusImg = FindIcon(plus),
        };
    }

    /// <summary>
    /// Walks the child names Face and Icon that the picture button is expected to have; if either
    /// is missing the result is null, while the button itself is still returned.
    /// </summary>
    private static Image? FindIcon(Button button) => button.Transform.Find("Face")?.Find("Icon")?.SceneObject.GetComponent<Image>();
}
