using Knockabout.Fighters;

namespace Knockabout.Settings;

/// <summary>
/// One skin: the authored identity and shop data a fighter takes from its template, with the same field
/// names as on <see cref="CharacterRefs"/>, and the look the fighter body is dressed in.
/// </summary>
public sealed class CharacterSkinSettings
{
    /// <summary>Unique among the skins; the player's choice is stored by it.</summary>
    public string id = "";

    /// <summary>The name the shop shows.</summary>
    public string name = "";

    public bool isGirl;

    /// <summary>Price in coins, and the strength by which round-mode enemies are picked.</summary>
    public int cost;

    /// <summary>The portrait's sprite name.</summary>
    public string sprite = "";

    public BonusData[] bonusesOfCharacter = [];

    /// <summary>Not sold, and never drawn as a random AI skin.</summary>
    public bool ignoreInShop;

    public EHeroPathLeagueType leagueType;
    public int leagueDivision;

    /// <summary>Names of the head parts hidden under a helm, and in addition under a full-head helm.</summary>
    public string[] toDisableWithHelm = [];

    public string[] toAdditionalDisableWithFullHeadHelm = [];

    public SkinLookSettings look = new();
}
