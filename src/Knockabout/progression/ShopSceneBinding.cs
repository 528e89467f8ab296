using Knockabout.Frame.Startup;

namespace Knockabout.Progression;

/// <summary>Hands the game scene's shop screens to the wallet.</summary>
public sealed class ShopSceneBinding : SceneBinding<ShopFeature, ShopSceneRefs> { }
