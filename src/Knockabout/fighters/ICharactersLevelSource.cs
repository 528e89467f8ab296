using System;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>What the fighters' logics read of the level hub: its start, the battle state, the tutorial and the camera.</summary>
public interface ICharactersLevelSource
{
    /// <summary>Raised once when the level hub starts.</summary>
    event Action? OnInit;

    /// <summary>The level state is Running.</summary>
    bool IsRunning { get; }

    bool IsControlsTutorialCompleted { get; }

    /// <summary>Seconds from the start of a battle until the fighters may fight.</summary>
    float StartBattleDelay { get; }

    /// <summary>The scene camera, or nothing before an arena is built.</summary>
    Transform? Camera { get; }
}
