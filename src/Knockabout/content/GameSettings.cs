using System.Linq;
using System.Numerics;
using Knockabout.Levels;
using Knockabout.Settings;

namespace Knockabout.Content;

/// <summary>The authored settings of the game, filled with the values the game ships with.</summary>
public static class GameSettings
{
    public static LevelsSettings Levels() => new() { levels = ArenaList.All(), confetti = Confetti.Template };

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

    /// <summary>Breakable objects: fragments wait 2.5 s, then shrink away in about a second.</summary>
    public static DestructionSettings Destruction() => new();

    /// <summary>
    /// Frost Ring's ice: 6 s after the start the floe drops a piece every 0.9 to 1.6 s, the three farthest from
    /// the middle first, down to an island of about 3.5 m round a centre drawn within 2.5 m of the middle.
    /// </summary>
    public static void FrostRingIce(LevelIcePlatformRefs ice)
    {
        ice.delayToStartFallingParts = 6f;
        ice.delayBetweenFallingParts = new Vector2(0.9f, 1.6f);
        ice.shatteredIceTorgueForceRange = new Vector2(2f, 5f);
        ice.safeRadius = 3.5f;
        ice.delayToWakeUpPlatformShatteredPart = 3f;
        ice.pikesShatteredPartSphereCastRadius = 0.2f;
        ice.pikesShatteredPartSphereCastInitialDistance = 2.5f;
        ice.centerPointRadius = 2.5f;
        ice.firstPartsToFallCount = 3;
        ice.delayToFallShatteredPart = 1.2f;
        ice.shatterPartYShakeOffset = 0.08f;
        ice.shatterPartShakeTime = 0.07f;
        ice.shatteredPartsRaycastLayer = 1 << FighterLayers.HeldIce | 1 << FighterLayers.Ground;
        ice.rimRadius = 9.5f;
    }
}
