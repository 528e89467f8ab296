using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The fighters' hub: the scene's parts every fighter logic needs (bound by the scene in one record), the
/// fighters of the current arena, the player's lasting choices and the revive flag. Every fighter event is
/// raised here, and a fighter's state changes nowhere else.
/// </summary>
public sealed partial class CharactersFeature : Initable, ISceneBound<CharactersSceneRefs>
{
    public CharactersSettings settings = new();

    public Template? levelViewTemplate;
    public Template? countryAndNameViewTemplate;

    // Registry.
    public CharacterRefs? player;

    /// <summary>The fighters of the current arena in spawn order (the player first in a battle); owns them.</summary>
    public CharacterRefs[] allCharacters = [];

    public List<Component> levelViews = new();
    public List<CharacterCountryAndNameViewRefs> countyAndNameViews = new();
    public CharacterNameAndFlagData[] namesAndCountryCodes = [];

    // Player choices.
    public string prevPlayerCharacterId = "";
    public string playerCharacterId = "";
    public bool isPlayerCharacterSelected;
    public string[] clothesIdsOnPlayer = [];
    public string[] prevClothesIdsOnPlayer = [];
    public string playerCountryCode = "";

    /// <summary>Empty means the localized default name is shown.</summary>
    public string playerName = "";

    public bool playerHasBoost;
    public bool playerUsedFreeBoost;
    public bool playerSantaHelmPutOnFirstTime;

    // Battle flags.
    public bool aiIngorePlayer;

    private bool _isAttackBtnActive;
    private bool _playerRevived;

    /// <summary>Attack with the on-screen button instead of on releasing the stick; every set is announced.</summary>
    public bool IsAttackBtnActive
    {
        get => _isAttackBtnActive;
        set
        {
            _isAttackBtnActive = value;
            OnIsAttackBtnActiveSet.SafeInvoke();
        }
    }

    /// <summary>The player has used this battle's revive; every set is announced.</summary>
    public bool PlayerRevived
    {
        get => _playerRevived;
        set
        {
            _playerRevived = value;
            OnPlayerRevivedSet.SafeInvoke();
        }
    }

    /// <summary>The parts of the game scene that is bound; an empty record while none is.</summary>
    public CharactersSceneRefs SceneRefs { get; private set; } = new();

    /// <summary>
    /// Takes the parts of a game scene that starts; the fighters, views and battle flags of an earlier scene went
    /// with it. The player's choices stay: they belong to the run.
    /// </summary>
    public void Bind(CharactersSceneRefs refs)
    {
        SceneRefs = refs;
        player = null;
        allCharacters = [];
        levelViews.Clear();
        countyAndNameViews.Clear();
        aiIngorePlayer = false;
        _playerRevived = false;
    }

    /// <summary>Forgets the parts of a scene that goes; a scene bound since then keeps its own.</summary>
    public void Unbind(CharactersSceneRefs refs)
    {
        if (SceneRefs == refs) SceneRefs = new();
    }

    public override void Init()
    {
        base.Init();
        prevClothesIdsOnPlayer = (string[])clothesIdsOnPlayer.Clone();
    }
}
