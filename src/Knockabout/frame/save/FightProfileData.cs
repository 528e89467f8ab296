using System.Collections.Generic;

namespace Knockabout.Frame.Save;

/// <summary>The profile record of the older save format; the field names are its JSON keys.</summary>
public sealed class FightProfileData
{
    public int Money;
    public int Wins;
    public int Looses;
    public UnitName SelectedHero;
    /// <summary>The owned fighters.</summary>
    public List<UnitName> Heroes = new();
    public bool AttackButton;
    public string PlayerName = "";
    public string PlayerCountry = "";
    /// <summary>Wins per arena, in the order of the arena list.</summary>
    public List<int> WinPerArena = new();
    public bool AdBoostWatched;
    public bool Shadows;
    public bool HighQuality;
    public bool Rated;
}
