using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Content;

/// <summary>
/// Puts the hubs that live in the loader context on the game scene's start list, after what the scene's own
/// builders put there: the shop, the fighters, and the levels last, since their start opens the lobby.
/// </summary>
public sealed class LoaderHubsStart : Component
{
    [SimpleInject] private ShopFeature shop = null!;
    [SimpleInject] private CharactersFeature characters = null!;
    [SimpleInject] private LevelsFeature levels = null!;

    // The entry point starts its list at Start, after every component of the scene has woken.
    protected override void Awake()
    {
        if (GetComponent<GameEntryPoint>() is not { } entryPoint)
        {
            Log.Error("LoaderHubsStart needs the game scene's entry point on its object");
            return;
        }
        entryPoint.initablesOnStart.Add(shop);
        entryPoint.initablesOnStart.Add(characters);
        entryPoint.initablesOnStart.Add(levels);
    }
}
