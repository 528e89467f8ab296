using Knockabout.Frame.Device;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.UI;

/// <summary>
/// Guards buttons against double taps: a tap on any guarded button locks all guarded buttons of the run until
/// some guarded view next shows or hides (or <see cref="ButtonBlockerState.UnblockAllBtns"/> is called).
/// </summary>
public sealed class ButtonBlocker : Component
{
    /// <summary>True: a tap while offline locks nothing (the tap only shows the no-internet popup).</summary>
    public bool dontBlockIfNoConnection;

    public Button? _btn;
    [SimpleInject] private InternetConnectionFeature _connection = null!;
    public UIView? _view;

    private ButtonBlockerState Shared => ButtonBlockerState.Of(Engine);

    public void BlockAllBtns()
    {
        if (dontBlockIfNoConnection && !IsOnline()) return;
        Shared.BlockAllBtns();
    }

    protected override void Awake()
    {
        _btn ??= GetComponent<Button>();
        _view ??= GetComponentInParent<UIView>();
        if (_btn != null)
        {
            _btn.Clicked += BlockAllBtns;
            if (!Shared.blockingButtons.Contains(_btn)) Shared.blockingButtons.Add(_btn);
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
            Shared.blockingButtons.Remove(_btn);
        }
        if (_view == null) return;
        _view.Shown -= Unblock;
        _view.Hidden -= Unblock;
    }

    private bool IsOnline() => _connection.isConnected;

    private void Unblock()
    {
        if (Shared.waitToUnblock) Shared.UnblockAllBtns();
    }
}
