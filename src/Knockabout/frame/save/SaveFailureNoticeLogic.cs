using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Frame.Save;

/// <summary>
/// Shows the player that progress is not being saved, and why, while the save cannot be written; the notice goes
/// as soon as a write succeeds.
/// </summary>
public sealed class SaveFailureNoticeLogic : Component
{
    public const string NoSpaceTerm = "save_failed_no_space";
    public const string NoPermissionTerm = "save_failed_no_permission";
    public const string PathInUseTerm = "save_failed_in_use";
    public const string OtherTerm = "save_failed_other";

    public SceneObject? notice;
    public Localize? text;
    [SimpleInject] private SaveAndLoadDataFeature _save = null!;

    /// <summary>The notice is on screen.</summary>
    public bool IsShown => notice?.ActiveSelf == true;

    public static string TermFor(WriteFailureKind kind) => kind switch
    {
        WriteFailureKind.NoSpace => NoSpaceTerm,
        WriteFailureKind.NoPermission => NoPermissionTerm,
        WriteFailureKind.PathInUse => PathInUseTerm,
        _ => OtherTerm,
    };

    protected override void OnEnable()
    {
        _save.OnSaveFailed += Refresh;
        _save.OnLocalDataSaved += Refresh;
        Refresh();
    }

    protected override void OnDisable()
    {
        _save.OnSaveFailed -= Refresh;
        _save.OnLocalDataSaved -= Refresh;
    }

    private void Refresh()
    {
        var failure = _save.LastSaveFailure;
        if (failure is { } failed && text != null) text.Term = TermFor(failed.Kind);
        notice?.SetActive(failure != null);
    }
}
