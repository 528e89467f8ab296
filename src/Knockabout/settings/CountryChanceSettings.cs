namespace Knockabout.Settings;

/// <summary>How likely an AI fighter comes from a country (a weight, not a share).</summary>
public sealed class CountryChanceSettings
{
    public string country = "";
    public float chance;

    public CountryChanceSettings() { }

    public CountryChanceSettings(string country, float chance)
    {
        this.country = country;
        this.chance = chance;
    }
}
