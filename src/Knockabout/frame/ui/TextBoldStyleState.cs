using Knockabout.Platform.Core;

namespace Knockabout.Frame.UI;

/// <summary>What a run's <see cref="TextBoldStyleController"/>s found out about the region and the language.</summary>
public sealed class TextBoldStyleState : IEngineSystem
{
    /// <summary>Bold must be removed.</summary>
    public bool needToDisable;

    /// <summary>The first check found no need: texts without a localize component do not check again.</summary>
    public bool stopCheck;

    public static TextBoldStyleState Of(Engine engine) =>
        engine.GetSystem<TextBoldStyleState>() ?? engine.AddSystem(new TextBoldStyleState());
}
