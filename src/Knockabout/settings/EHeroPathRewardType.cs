namespace Knockabout.Settings;

/// <summary>What a hero path step pays. Stored in saves as its number.</summary>
public enum EHeroPathRewardType
{
    None = 0,
    Arena = 1,
    Money = 2,
    Skin = 3,
    Equipment = 4,
}
