/*
 * Checks that UI tweens reach their end values, pass through the middle on time and can be killed
 * by target. Each test starts tweens on fixture objects and then advances the host, which is what
 * moves them.
 */
using System.Numerics;
using Knockabout.Platform.Tweening;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class UITweensTests
{
    private readonly UIFixture ui = new();

    [Fact]
    public void FadeFillAndColourReachTheirEnds()
    {
        var image = ui.Box("bar", new Vector2(500, 500), new Vector2(100, 10));
        image.FillAmount = 0;
        image.TweenFill(0.8f, 0.5f);
        image.TweenColor(new Vector4(1, 0, 0, 1), 0.5f);
        var group = image.SceneObject.AddComponent<CanvasGroup>();
        group.TweenFade(0, 0.5f);
        // Runs past the 0.5 second duration, so the tweens have finished and must rest on their
        // end values, not just short of them.
        ui.Host.RunSeconds(0.6f);
        Assert.Equal(0.8f, image.FillAmount, 3);
        Assert.Equal(new Vector4(1, 0, 0, 1), image.Color);
        Assert.Equal(0f, group.Alpha);
    }

    [Fact]
    public void ScrollTweensMoveTheList()
    {
        var scroll = UIFactory.ScrollView(ui.Root, "list", new Vector2(400, 400), out var content);
        content.SizeDelta = new Vector2(0, 1200);
        // Linear easing makes half the time equal half the way, which the check at 0.25 seconds
        // needs. That check allows one decimal, since frames needn't land exactly on the midpoint.
        scroll.TweenVerticalNormalizedPosition(0, 0.5f).SetEase(Ease.Linear);
        ui.Host.RunSeconds(0.25f);
        Assert.Equal(0.5f, scroll.VerticalNormalizedPosition, 1);
        ui.Host.RunSeconds(0.3f);
        Assert.Equal(0f, scroll.VerticalNormalizedPosition, 3);
    }

    [Fact]
    public void KillByTargetStopsAUITween()
    {
        var image = ui.Box("icon", new Vector2(500, 500), new Vector2(100, 100));
        image.TweenFade(0, 1);
        image.RectTransform.TweenAnchorPosition(new Vector2(900, 500), 1);
        ui.Host.Step(3);
        // The target is the component a tween was started on, not its scene object. The fade
        // belongs to the image and the move to its RectTransform, so the kill counts one and the
        // move goes on.
        Assert.Equal(1, Tweens.Kill(image));
        Assert.True(Tweens.IsTweening(image.RectTransform));
        Assert.False(Tweens.IsTweening(image));
    }
}
