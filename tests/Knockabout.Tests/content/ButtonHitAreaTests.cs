using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Device;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Progression;
using Knockabout.Services;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Content;

/// <summary>
/// Every control on the screens of the main road answers to a press anywhere on what it draws: at the middle
/// and near the middle of each edge of every picture it is made of, the pointer reaches the control itself,
/// unless something drawn above it covers that point.
/// </summary>
public class ButtonHitAreaTests
{
    /// <summary>How far inside a picture's edge the probes sit, in window pixels.</summary>
    private const float Inset = 3;

    public static TheoryData<string> Screens => new() { "first fight", "caution", "lobby", "battle", "revive", "level complete", "popups" };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EveryControlTakesThePointerAllOverItsDrawing(string screen)
    {
        using var game = new TestGame();
        Open(game, screen);

        var pressables = Pressables(game.Engine);
        Assert.NotEmpty(pressables);
        var misses = new List<string>();
        foreach (var pressable in pressables) Probe(game.Engine, pressable, pressables, misses);

        Assert.True(misses.Count == 0, $"{screen}:\n" + string.Join("\n", misses));
    }

    private static void Open(TestGame game, string screen)
    {
        switch (screen)
        {
            case "first fight":
            case "caution":
                game.Boot();
                var tutorial = game.Find<TutorialFeature>();
                Assert.True(game.Host.RunUntil(() => tutorial.controlsHintView!.view!.State == ViewState.Visible
                                                     && tutorial.completeTutorialBtnView!.view!.State == ViewState.Visible, 600));
                if (screen == "caution")
                {
                    var characters = game.Find<CharactersFeature>();
                    characters.SetCharacterState(characters.player!, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
                    Assert.True(game.Host.RunUntil(() => tutorial.cautionView!.view!.State == ViewState.Visible, 300));
                }
                break;
            case "lobby":
                BattleLoopDriver.Boot(game).WaitForLobbyToSettle();
                break;
            case "battle":
                BattleLoopDriver.Boot(game).StartBattle(0);
                game.Host.RunSeconds(game.Find<LevelsFeature>().settings.startBattleDelay);
                break;
            case "revive":
            {
                var driver = BattleLoopDriver.Boot(game);
                driver.StartBattle(0);
                Assert.True(game.Host.RunUntil(() => !driver.CoverUp, 300));
                var ads = game.Find<AdsFeature>();
                Assert.True(game.Host.RunUntil(() => ads.AdReady(EnumAdType.Rewarded, EnumAdPlacementType.Revive), 600));
                driver.Characters.SetCharacterState(driver.Characters.player!, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact);
                var offer = driver.Characters.SceneRefs.reviveView!;
                Assert.True(game.Host.RunUntil(() => offer.view!.State == ViewState.Visible, 300));
                break;
            }
            case "level complete":
            {
                var driver = BattleLoopDriver.Boot(game);
                driver.StartBattle(0);
                Assert.True(game.Host.RunUntil(() => driver.RewardAdReady, 600));
                driver.EndBattle(3, 1, won: true);
                Assert.True(game.Host.RunUntil(() => driver.Buttons.view!.State == ViewState.Visible, 300));
                break;
            }
            case "popups":
                BattleLoopDriver.Boot(game).WaitForLobbyToSettle();
                game.Find<AdsFeature>().ShowPopup();
                game.Find<InternetConnectionFeature>().ShowPopup();
                game.Host.RunSeconds(1);
                break;
        }
        game.Host.RunSeconds(0.5f);
    }

    /// <summary>The UI controls on screen: what takes a press or a click, save the stick's open area.</summary>
    private static List<Component> Pressables(Engine engine)
    {
        var found = new List<Component>();
        foreach (var component in engine.FindAll<Component>())
        {
            if (component is not (IPointerClickHandler or IPointerDownHandler) || component is Joystick) continue;
            if (!component.IsActiveAndEnabled || component.GetComponent<RectTransform>() == null) continue;
            if (component is Selectable { IsInteractable: false }) continue;
            if (!found.Exists(c => c.SceneObject == component.SceneObject)) found.Add(component);
        }
        return found;
    }

    /// <summary>
    /// The pictures a control is made of: its own tree's, and those of the holder it sits in when the control
    /// fills most of a holder that draws nothing itself and holds no other control (a face over its side, a
    /// card inside its rim).
    /// </summary>
    private static List<Image> Drawing(Component pressable, List<Component> pressables)
    {
        var root = pressable.SceneObject;
        var holder = root.Transform.Parent?.SceneObject;
        if (holder != null && holder.GetComponent<Graphic>() == null && holder.GetComponent<Canvas>() == null
            && holder.GetComponent<RectTransform>() is { } outline && Area(pressable.GetComponent<RectTransform>()!) > 0.8f * Area(outline)
            && !pressables.Exists(p => p != pressable && p.Transform.IsChildOf(holder.Transform))) root = holder;
        return root.GetComponentsInChildren<Image>();
    }

    private static float Area(RectTransform rect) => rect.ScreenRect.Width * rect.ScreenRect.Height;

    private static void Probe(Engine engine, Component pressable, List<Component> pressables, List<string> misses)
    {
        var ui = UISystem.Of(engine);
        var order = DrawOrder(engine);
        foreach (var picture in Drawing(pressable, pressables))
        {
            if (!IsDrawn(picture)) continue;
            foreach (var point in ProbePoints(picture.RectTransform.ScreenRect))
            {
                if (IsClipped(picture, point)) continue;
                var hit = ui.RaycastUI(point);
                if (hit != null && Reaches(hit.SceneObject, pressable)) continue;
                // Something drawn over the picture may take the point.
                if (hit != null && !hit.Transform.IsChildOf(pressable.Transform) && IsDrawn(hit)
                    && order.IndexOf(hit) > order.IndexOf(picture)) continue;
                misses.Add($"{Path(pressable.SceneObject)}: {Path(picture.SceneObject)} at ({point.X:0}, {point.Y:0}) goes to " +
                           (hit == null ? "nothing" : Path(hit.SceneObject)));
            }
        }
    }

    /// <summary>The pointer's press (or click, for a control that only clicks) lands on the control.</summary>
    private static bool Reaches(SceneObject hit, Component pressable) =>
        pressable is IPointerDownHandler ? FindUp<IPointerDownHandler>(hit) == pressable.SceneObject
            : FindUp<IPointerClickHandler>(hit) == pressable.SceneObject;

    private static SceneObject? FindUp<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t != null; t = t.Parent)
            foreach (var component in t.SceneObject.Components)
                if (component is T && component.IsActiveAndEnabled) return t.SceneObject;
        return null;
    }

    private static IEnumerable<Vector2> ProbePoints(UIRect r)
    {
        if (r.Width < 4 * Inset || r.Height < 4 * Inset) yield break;
        var c = r.Center;
        yield return c;
        yield return new Vector2(c.X, r.Y + Inset);
        yield return new Vector2(c.X, r.Max.Y - Inset);
        yield return new Vector2(r.X + Inset, c.Y);
        yield return new Vector2(r.Max.X - Inset, c.Y);
    }

    /// <summary>Seen on screen: active, and not (nearly) clear through its colour or the groups above it.</summary>
    private static bool IsDrawn(Graphic graphic)
    {
        if (!graphic.IsActiveAndEnabled) return false;
        var alpha = graphic.Color.W;
        for (var t = graphic.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        return alpha > 0.05f;
    }

    private static bool IsClipped(Graphic graphic, Vector2 point)
    {
        for (var t = graphic.Transform; t != null; t = t.Parent)
            if (t.SceneObject.GetComponent<RectMask>() is { Enabled: true } && t.SceneObject.GetComponent<RectTransform>() is { } rect
                && !rect.ScreenRect.Contains(point)) return true;
        return false;
    }

    /// <summary>The graphics in the order they are drawn: canvases by sort order, each tree depth first.</summary>
    private static List<Graphic> DrawOrder(Engine engine)
    {
        var canvases = engine.FindAll<Canvas>().FindAll(c => c.Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null);
        canvases.Sort((a, b) => a.SortOrder.CompareTo(b.SortOrder));
        var order = new List<Graphic>();
        foreach (var canvas in canvases) Walk(canvas.SceneObject, order);
        return order;
    }

    private static void Walk(SceneObject node, List<Graphic> order)
    {
        if (!node.ActiveSelf) return;
        foreach (var component in node.Components)
            if (component is Graphic graphic) order.Add(graphic);
        for (var i = 0; i < node.Transform.ChildCount; i++) Walk(node.Transform.GetChild(i).SceneObject, order);
    }

    private static string Path(SceneObject node)
    {
        var path = node.Name;
        for (var t = node.Transform.Parent; t != null && t.SceneObject.GetComponent<Canvas>() == null; t = t.Parent)
            path = t.SceneObject.Name + "/" + path;
        return path;
    }
}
