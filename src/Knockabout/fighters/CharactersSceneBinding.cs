using Knockabout.Frame;
using Knockabout.Platform.Core;

namespace Knockabout.Fighters;

/// <summary>
/// Hands the game scene's fighter parts to the fighter hub, which lives in the loader context: bound when the
/// scene starts, which also clears the fighters of an earlier scene, and taken back when the scene goes.
/// </summary>
[CreationOrder(-5)]
public sealed class CharactersSceneBinding : Component
{
    public CharactersSceneRefs refs = new();

    [SimpleInject] private CharactersFeature characters = null!;

    protected override void Awake() => characters.Bind(refs);

    protected override void OnDestroy() => characters.Unbind(refs);
}
