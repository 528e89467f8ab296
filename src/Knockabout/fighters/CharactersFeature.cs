using System.Collections.Generic;
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.UI;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The fighters' hub: the scene references every fighter logic needs, the fighters of the current arena,
/// the player's lasting choices and the revive flag. Every fighter event is raised here, and a fighter's
/// state changes nowhere else.
/// </summary>
public sealed partial class CharactersFeature : Initable
{
    public CharactersSettings settings = new();

    // Scene references.
    public Transform? charactersParent;
    public Joystick? joystick;
    public Transform? levelViewsParent;
    public Transform? countyAndNameViewsParent;
    public Transform? playerFreeLookTarget;

    // UI
    public Template? levelViewTemplate;
    public Template? countryAndNameViewTemplate;
    public Component? boostView;
    public ReviveViewRefs? reviveView;
    public MyButton? attackBtn;
    public Component? helmDurabilityView;
    public Component? changeAnimationsAtRuntimeView;
    public Component? playerSuperAttackView;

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

    public override void Init()
    {
        base.Init();
        prevClothesIdsOnPlayer = (string[])clothesIdsOnPlayer.Clone();
    }
}
