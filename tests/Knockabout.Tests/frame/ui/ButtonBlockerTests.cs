/*
 * Exercises a lock shared by all guarded buttons: one click disables them together, and a view
 * change or an explicit call frees them. The constructor places one button inside a view and one
 * outside it, so each test can act on one and read the effect on the other. The lock lives in a
 * ButtonBlockerState looked up by engine, so every test starts with its own.
 */
using System.Numerics;
using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Tests.Frame.UI;

public class ButtonBlockerTests
{
    private readonly UIFrameFixture ui = new();
    private readonly InternetConnectionFeature connection;
    private readonly UIView shop;
    private readonly Button buy;
    private readonly Button other;

    public ButtonBlockerTests()
    {
        using (ui.Engine.BeginBuild())
        {
            var hubs = ui.Engine.CreateObject("hubs");
            hubs.AddComponent<DIContainer>();
            connection = hubs.AddComponent<InternetConnectionFeature>();
        }
        shop = UIFactory.View(ui.Root, "Shop");
        buy = Guarded(shop.SceneObject, "Buy", new Vector2(-300, 0));
        other = Guarded(ui.Root, "Other", new Vector2(300, 0));
    }

    [Fact]
    public void OneTapLocksEveryGuardedButtonUntilAGuardedViewShowsOrHides()
    {
        // The first button sits 300 left of the canvas centre at 960, hence x 660.
        ui.Tap(UIFrameFixture.Screen(660, 540));
        Assert.False(buy.Interactable);
        Assert.False(other.Interactable);
        Assert.True(Shared.waitToUnblock);
        shop.Hide();
        ui.Host.RunSeconds(0.4f);
        Assert.True(other.Interactable);
        Assert.False(Shared.waitToUnblock);
    }

    /// <summary>
    /// The exemption needs both the flag and a lost connection: with the flag set but online, or
    /// offline without the flag, the other button is still locked.
    /// </summary>
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void OfflineTapsBlockNothingWhenAsked(bool dontBlockOffline, bool online, bool staysInteractable)
    {
        foreach (var blocker in ui.Engine.FindAll<ButtonBlocker>()) blocker.dontBlockIfNoConnection = dontBlockOffline;
        connection.SetInternetConnection(online);
        buy.Click();
        Assert.Equal(staysInteractable, other.Interactable);
    }

    [Fact]
    public void ADestroyedBlockerLeavesTheOthersBlocked()
    {
        other.Click();
        ui.Engine.Destroy(buy.SceneObject);
        // The frame lets the destruction take effect before the registered blockers are counted;
        // two were added, so one must remain.
        ui.Host.Step();
        Assert.Single(Shared.blockingButtons);
        Assert.False(other.Interactable);
        Shared.UnblockAllBtns();
        Assert.True(other.Interactable);
    }

    private ButtonBlockerState Shared => ButtonBlockerState.Of(ui.Engine);

    private static Button Guarded(SceneObject parent, string name, Vector2 at)
    {
        var button = UIFactory.Button(parent, name, name, new Vector2(200, 100));
        button.GetComponent<RectTransform>()!.AnchoredPosition = at;
        button.SceneObject.AddComponent<ButtonBlocker>();
        return button;
    }
}
