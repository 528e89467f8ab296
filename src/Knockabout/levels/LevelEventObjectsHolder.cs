using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Levels;

/// <summary>On a decoration template's root: its parts that show only in the lobby or only in battle.</summary>
public sealed class LevelEventObjectsHolder : Component
{
    /// <summary>Hidden in battle (a sign, say).</summary>
    public List<SceneObject> disableOnRunningObjects = new();

    /// <summary>Hidden in the lobby.</summary>
    public List<SceneObject> disableOnLobbyObjects = new();
}
