using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame;

/// <summary>
/// Guards buttons against double taps: a tap on any guarded button locks all guarded buttons until some
/// guarded view next shows or hides (or <see cref="UnblockAllBtns"/> is called).
/// </summary>
public sealed class ButtonBlocker : Component
{
    public static readonly List<Button> blockingButtons = new();
    public static bool waitToUnblock;

    /// <summary>True: a tap while offline locks nothing (the tap only shows the no-internet popup).</summary>
    public bool dontBlockIfNoConnection;

    public Button? _btn;
    [SimpleInject] private InternetConnectionFeature _connection = null!;
    public UIView? _view;

    public static void UnblockAllBtns()
    {
        foreach (var button in blockingButtons) button.Interactable = true;
        waitToUnblock = false;
    }

    public void BlockAllBtns()
    {
        if (dontBlockIfNoConnection && !IsOnline()) return;
        foreach (var button in blockingButtons) button.Interactable = false;
        waitToUnblock = true;
    }

    protected override void Awake()
    {
        _btn ??= GetComponent<Button>();
        _view ??= GetComponentInParent<UIView>();
        if (_btn != null)
        {
            _btn.Clicked += BlockAllBtns;
            if (!blockingButtons.Contains(_btn)) blockingButtons.Add(_btn);
        }
        if (_view == null) return;
        _view.Shown += Unblock;
        _view.Hidden += Unblock;
    }

    // Unblocking follows the view's show and hide, and the blocker's own appearance; it is not tied to the
    // blocker going away, so a blocker destroyed while blocked leaves the others blocked.
    protected override void OnEnable() => Unblock();

    protected override void OnDestroy()
    {
        if (_btn != null)
        {
            _btn.Clicked -= BlockAllBtns;
            blockingButtons.Remove(_btn);
        }
        if (_view == null) return;
        _view.Shown -= Unblock;
        _view.Hidden -= Unblock;
    }

    /// <summary>Forgets every guarded button (a new run in tests).</summary>
    internal static void ResetShared()
    {
        blockingButtons.Clear();
        waitToUnblock = false;
    }

    private bool IsOnline() => _connection.isConnected;

    private void Unblock()
    {
        if (waitToUnblock) UnblockAllBtns();
    }
}
