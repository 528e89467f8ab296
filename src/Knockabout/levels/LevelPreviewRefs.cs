using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Levels;

/// <summary>One arena card of the selection: its picture, name, frames and play button.</summary>
public sealed class LevelPreviewRefs : Component
{
    public Image? previewImage;
    public SceneObject? lockImage;
    public Button? playBtn;
    public Text? nameText;
    public SceneObject? levelNameHolder;
    public Image? mainFrame;
    public Image? backgroundFrame;
    public RectTransform? rectTransform;

    /// <summary>The arena the card starts.</summary>
    public LevelPrefab? levelRefs;
}
