using Knockabout.Frame.Startup;

namespace Knockabout.Fighters;

/// <summary>
/// Hands the game scene's fighter parts to the fighter hub, which lives in the loader context; binding them
/// when the scene starts also clears the fighters of an earlier scene.
/// </summary>
public sealed class CharactersSceneBinding : SceneBinding<CharactersFeature, CharactersSceneRefs> { }
