using Knockabout.Frame.Startup;

namespace Knockabout.Levels;

/// <summary>
/// Hands the game scene's parts to the level hub. The hub lives once in the loader context (the save store
/// reads it while it starts), while cameras, lights and views belong to the game scene; binding them when the
/// scene starts also starts the scene's play afresh.
/// </summary>
public sealed class LevelsSceneBinding : SceneBinding<LevelsFeature, LevelsSceneRefs> { }
