using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;

namespace Knockabout.Levels.Objects;

/// <summary>A button in an arena's floor: stepped on in a battle it sinks, changes colour and calls its linked objects.</summary>
public sealed class LevelInteractionButtonRefs : Component
{
    /// <summary>The level objects this button calls, in this order.</summary>
    public List<LevelObjectRefs> interacteObjectsRefs = new();

    public CollisionCatcher? collisionCatcher;

    /// <summary>The trigger volume; off while the button is down.</summary>
    public Collider? triggerCollider;

    /// <summary>The visible cap that moves and changes colour.</summary>
    public MeshRenderer? movementPart;

    public Vector4 readyToActionColor = new(0.3f, 0.85f, 0.35f, 1f);
    public Vector4 inActionColor = new(0.9f, 0.25f, 0.2f, 1f);

    /// <summary>Seconds of the press and of the release movement.</summary>
    public float actionAnimationTime = 0.25f;

    /// <summary>Seconds the button stays down.</summary>
    public float readyToActionTime = 3f;

    /// <summary>The cap's local position while down.</summary>
    public Vector3 movementPartActionPosition;

    /// <summary>The cap's local position when ready, taken when the arena is set.</summary>
    public Vector3 movementPartStartPosition;

    public bool inAction;
    public float readyToActionTimer;

    /// <summary>Fighters standing in the trigger since the last press.</summary>
    public List<CharacterRefs> enteredCharacters = new();

    /// <summary>Takes the first contact relay on the button or under it.</summary>
    public void FindComponents() => collisionCatcher = GetComponentInChildren<CollisionCatcher>(includeInactive: true);
}
