using System.Linq;
using Knockabout.Content.Arenas;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>The authored settings of the game, filled with the values the game ships with.</summary>
public static class GameSettings
{
    public static LevelsSettings Levels() => new()
    {
        levels = ArenaList.All(),
        confetti = Confetti.Template,
        beachBallPrefab = ArenaObjectTemplates.BeachBall,
        soccerBallPrefab = ArenaObjectTemplates.SoccerBall,
        fallGuysBallPrefab = ArenaObjectTemplates.FallGuysBall,
        collisionWithPropsVFXPrefab = ArenaObjectTemplates.PropsPuff,
    };

    public static ShopSettings Shop() => new()
    {
        alwaysOwnedCharacterIds = [FighterSkins.FirstSkinId],
        clothesUnlockOrder = [.. FighterClothes.UnlockOrder],
    };

    public static CharactersSettings Characters() => CharactersSettingsCheck.Checked(new()
    {
        superAttackGlowPrefab = Fighters.SuperAttackEffects.Glow,
        superAttackTrailPrefab = Fighters.SuperAttackEffects.Trail,
    });

    /// <summary>The game steps its physics on Jitter2's workers: 12 fighters step in about two thirds of the time, 48 in about half.</summary>
    public static PhysicsSettings Physics() => new() { multiThreaded = true };

    /// <summary>The shipped hero path, checked against the arenas, fighters and clothes the game has.</summary>
    public static HeroPathSettings HeroPath() => HeroPathSettingsCheck.Checked(HeroPathTable.Create(),
        ArenaList.All().Select(a => a.id).ToHashSet(),
        FighterSkins.CreateShopSkins().Select(s => s.id).ToHashSet(),
        FighterClothes.Create().Select(c => c.id).ToHashSet());
}
