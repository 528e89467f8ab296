namespace Knockabout.Fighters;

/// <summary>One entry of the opponent names text: a name and the country code written next to it.</summary>
public sealed class CharacterNameAndFlagData(string name, string countryCode)
{
    public string name = name;
    public string countryCode = countryCode;
}
