using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The name and flag shown over one fighter. The logic fills <see cref="shownName"/> and
/// <see cref="shownFlag"/> and places <see cref="transformToMove"/>; the label and image that draw them
/// read those fields.
/// </summary>
public sealed class CharacterCountryAndNameViewRefs : Component
{
    public Component? countryImage;
    public Component? nameText;
    public Transform? transformToMove;
    public CharacterRefs? character;

    /// <summary>Plain text, never mark-up; a localization term when <see cref="shownNameIsTerm"/> is set.</summary>
    public string shownName = "";

    public bool shownNameIsTerm;
    public CountryFlagSettings? shownFlag;

    public void Show(string name, bool nameIsTerm, CountryFlagSettings? flag)
    {
        shownName = name;
        shownNameIsTerm = nameIsTerm;
        shownFlag = flag;
    }
}
