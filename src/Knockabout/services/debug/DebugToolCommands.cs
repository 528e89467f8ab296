using System;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;

namespace Knockabout.Services.Debug;

/// <summary>The designers' console words: the shader switch and the guide shapes. Debug mode only.</summary>
public static class DebugToolCommands
{
    public const string ShadersWord = "shaders";
    public const string GizmosWord = "gizmos";

    /// <summary>"shaders simple" or "shaders full": every material of the loaded scenes, to one or the other.</summary>
    [DebugCommand(ShadersWord, "Switches every material between the lit shader and the simple one: shaders simple|full")]
    public static void ShadersCommand(string mode)
    {
        if (DebugCheats.EngineFor(ShadersWord) is not { } engine) return;
        var simple = string.Equals(mode, "simple", StringComparison.OrdinalIgnoreCase);
        if (!simple && !string.Equals(mode, "full", StringComparison.OrdinalIgnoreCase))
        {
            Log.Warning($"{ShadersWord}: say simple or full, not '{mode}'");
            return;
        }
        // Gathered afresh each time, so the lists hold the scenes as they are now and never grow without end.
        var changer = new ShaderChanger();
        changer.FindAllMaterialsInGameScene(engine);
        if (simple) changer.ChangeMaterialsToNewShaders();
        else changer.ChangeMaterialsToOldShaders();
        Log.Info($"{changer.mainMaterials.Count} solid and {changer.mainTranspMaterials.Count} see-through materials now use the {(simple ? "simple" : "full")} shader");
    }

    /// <summary>"gizmos" shows the guide shapes, and hides them again.</summary>
    [DebugCommand(GizmosWord, "Shows or hides the arena's block boxes and spawn points")]
    public static void GizmosCommand()
    {
        if (DebugCheats.Resolve<DebugGizmosFeature>(GizmosWord) is not { } gizmos) return;
        gizmos.SetGizmos(!gizmos.showGizmos);
        Log.Info(gizmos.showGizmos ? "Gizmos on" : "Gizmos off");
    }
}
