/*
 * Checks the life of a view: the order of its four events, its state and active flag, and what
 * happens when showing and hiding overlap. The constructor leaves each test a hidden view with
 * half-second animations and an empty log. Tests then call Show or Hide, run the host to a point
 * before or after the half second, and compare the log.
 */
using System.Collections.Generic;
using Knockabout.Platform.UI;

namespace Knockabout.Platform.Tests.UI;

public class UIViewTests
{
    private readonly UIFixture ui = new();
    private readonly List<string> log = new();
    private readonly UIView view;

    public UIViewTests()
    {
        view = UIFactory.View(ui.Root, "Shop");
        // The with expression copies the preset, so the shorter duration stays with this view.
        view.ShowAnimation = ViewAnimation.Pop with { Duration = 0.5f };
        view.HideAnimation = ViewAnimation.FadeOnly with { Slide = SlideDirection.Bottom, Duration = 0.5f };
        view.Showing += () => log.Add("showing");
        view.Shown += () => log.Add("shown");
        view.Hiding += () => log.Add("hiding");
        view.Hidden += () => log.Add("hidden");
        view.Hide(instant: true);
        // Clears what the instant Hide may have reported, so a test's log holds only its own
        // events.
        log.Clear();
    }

    /// <summary>
    /// A time scale of 0 stands for a paused game; the view must still finish, so its animation
    /// can't depend on scaled time. The checks fall at 0.4 and about 0.6 seconds, on both sides of
    /// the 0.5 second duration.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    public void ShowReportsShownAfterItsDurationEvenWhilePaused(float timeScale)
    {
        ui.Engine.Time.TimeScale = timeScale;
        view.Show();
        Assert.True(view.SceneObject.ActiveSelf);
        ui.Host.RunSeconds(0.4f);
        Assert.Equal(["showing"], log);
        Assert.Equal(ViewState.Showing, view.State);
        ui.Host.RunSeconds(0.2f);
        Assert.Equal(["showing", "shown"], log);
        Assert.Equal(1f, view.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(1f, view.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void HideReportsHiddenAndSwitchesTheViewOff()
    {
        view.Show(instant: true);
        view.Hide();
        ui.Host.RunSeconds(0.25f);
        // Halfway through, the view must still be active, or the slide towards the bottom couldn't
        // be seen.
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.True(view.GetComponent<RectTransform>()!.AnchoredPosition.Y < 0);
        ui.Host.RunSeconds(0.3f);
        Assert.Equal(["showing", "shown", "hiding", "hidden"], log);
        Assert.False(view.SceneObject.ActiveSelf);
        // The slide offset is undone once the view is hidden, so the next Show doesn't start from
        // a displaced position.
        Assert.Equal(0f, view.GetComponent<RectTransform>()!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void AnAnimatingViewTakesNoTaps()
    {
        var button = UIFactory.Button(view.SceneObject, "Buy", "Buy", new System.Numerics.Vector2(200, 100));
        var clicks = 0;
        button.Clicked += () => clicks++;
        view.Show();
        // This tap falls within the 0.5 second animation and must be lost. The same tap after 0.6
        // seconds counts, which proves that the button was reachable and only the animation
        // blocked it.
        ui.Tap(UIFixture.Screen(960, 540));
        ui.Host.RunSeconds(0.6f);
        ui.Tap(UIFixture.Screen(960, 540));
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void ShowingTwiceReportsOnce()
    {
        view.Show(instant: true);
        // The view is already shown, so this call must neither raise events nor restart the
        // animation.
        view.Show();
        Assert.Equal(["showing", "shown"], log);
        Assert.Equal(0.5f, view.ShowDuration);
    }

    [Fact]
    public void ShowingWhileHidingComesBackFromWhereItGot()
    {
        view.Show(instant: true);
        view.Hide();
        ui.Host.RunSeconds(0.2f);
        float alpha = view.GetComponent<CanvasGroup>()!.Alpha;
        view.Show();
        ui.Host.Step();
        // The lower bound is the alpha reached while hiding, so a Show that restarted its fade
        // from 0 would fail here. The interrupted hide never reports "hidden", as the final log
        // shows.
        Assert.InRange(view.GetComponent<CanvasGroup>()!.Alpha, alpha, 1);
        ui.Host.RunSeconds(0.5f);
        Assert.Equal(["showing", "shown", "hiding", "showing", "shown"], log);
    }

    [Fact]
    public void AViewSwitchedOffFromOutsideShowsAgain()
    {
        view.Show(instant: true);
        // Goes round the view, so no "hiding" or "hidden" is raised. Show must therefore look at
        // whether the object is really active and not rely only on the last reported state.
        view.SceneObject.SetActive(false);
        view.Show(instant: true);
        Assert.True(view.SceneObject.ActiveSelf);
        Assert.Equal(["showing", "shown", "showing", "shown"], log);
    }

    /// <summary>
    /// The constructor leaves the view switched off, so the search has to include inactive objects.
    /// </summary>
    [Fact]
    public void ViewsAreFoundByNameEvenWhenHidden() => Assert.Same(view, UIView.Find(ui.Engine, "Shop"));
}
