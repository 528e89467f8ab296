using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Services.Debug;

/// <summary>The debug audio panel: a volume slider for every voice, sound and track record, one list at a time.</summary>
public sealed class DebugAudioSettingsView : Component
{
    public SceneObject? tracksGrid;
    public SceneObject? soundGrid;
    public SceneObject? voiceGrid;
    public Text? headerText;

    /// <summary>Makes one row; the made object carries a <see cref="ClipViewHolder"/>.</summary>
    public Template? clipViewHolderTemplate;

    private static readonly string[] Headers = ["Tracks", "Sounds", "Voices"];

    public void Init()
    {
        var audio = DIContainer.Resolve<AudioFeature>(Engine);
        if (audio == null)
        {
            Log.Warning("The debug audio panel has no audio hub");
            return;
        }
        foreach (var voice in audio.settings.voices) Make(voiceGrid)?.Init(voice);
        foreach (var sound in audio.settings.sounds) Make(soundGrid)?.Init(sound);
        foreach (var track in audio.settings.tracks) Make(tracksGrid)?.Init(track);
        ShowPanel(0);
    }

    /// <summary>0 tracks, 1 sounds, 2 voices; any other index hides all three and keeps the header.</summary>
    public void ShowPanel(int index)
    {
        tracksGrid?.SetActive(false);
        soundGrid?.SetActive(false);
        voiceGrid?.SetActive(false);
        if (index < 0 || index >= Headers.Length) return;
        (index == 0 ? tracksGrid : index == 1 ? soundGrid : voiceGrid)?.SetActive(true);
        var header = Headers[index];
        if (headerText != null) headerText.Value = header;
    }

    private ClipViewHolder? Make(SceneObject? grid)
    {
        if (grid == null || clipViewHolderTemplate == null) return null;
        var parent = grid.Transform.ChildCount > 0 ? grid.Transform.GetChild(0) : grid.Transform;
        return clipViewHolderTemplate.Instantiate(parent).GetComponent<ClipViewHolder>();
    }
}
