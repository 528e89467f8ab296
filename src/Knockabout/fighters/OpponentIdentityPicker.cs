using Knockabout.Frame.Helpers;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Fighters;

/// <summary>
/// The random name and country of an AI fighter. Either set can be empty (a names text without entries,
/// no country weights); the pick is then skipped and logged, and the fighter keeps what it has.
/// </summary>
public static class OpponentIdentityPicker
{
    public static bool TryPickName(CharacterNameAndFlagData[]? names, out string name)
    {
        name = "";
        if (names.IsEmpty())
        {
            Log.Warning("No opponent names loaded: the fighter keeps its name");
            return false;
        }
        name = RandomHelper.RandomElement(names!).name;
        return true;
    }

    public static bool TryPickCountry(CountryChanceSettings[]? chances, out string countryCode)
    {
        countryCode = "";
        if (chances.IsEmpty())
        {
            Log.Warning("No country chances set: the fighter keeps its country");
            return false;
        }
        var weights = new float[chances!.Length];
        for (var i = 0; i < weights.Length; i++) weights[i] = chances[i].chance;
        countryCode = chances[RandomHelper.Random(weights)].country;
        return true;
    }
}
