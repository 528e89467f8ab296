using System.Collections.Generic;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;

namespace Knockabout.Services;

/// <summary>One button of a pair of which exactly one is on (the graphics quality): its on and off looks, texts and button.</summary>
public sealed class AlternativeBtnRefs
{
    public SceneObject? onImageObj;
    public SceneObject? offImageObj;
    public List<Text> texts = new();
    public Button? btn;
}
