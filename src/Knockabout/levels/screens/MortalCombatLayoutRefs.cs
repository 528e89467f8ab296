using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Levels.Screens;

/// <summary>The row of fighter cards: the player's side, the enemies' side, the card template and the live cards.</summary>
public sealed class MortalCombatLayoutRefs : Component
{
    public SceneObject? playerAvatarParent;
    public SceneObject? enemiesAvatarsParent;

    /// <summary>The card template (its root carries <see cref="MortalCombatAvatarRefs"/>).</summary>
    public Template? avatarRefsPrefab;
    public List<MortalCombatAvatarRefs> avatarRefs = new();

    /// <summary>Cards of enemies that died since the last round started, in order of death.</summary>
    public List<MortalCombatAvatarRefs> deadAvatarRefsToRefresh = new();
}
