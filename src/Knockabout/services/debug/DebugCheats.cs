using System;
using System.Collections.Generic;
using System.Globalization;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Progression;

namespace Knockabout.Services.Debug;

/// <summary>
/// The testers' cheats: console commands and the same actions for the debug panel and the debug keys. The
/// commands act only in debug mode; the panel and the keys check the switch themselves.
/// </summary>
public static class DebugCheats
{
    public const string KillAllWord = "killai";
    public const string KillRandomWord = "killrai";
    public const string BotOffWord = "botoff";
    public const string SkinsWord = "skins";
    public const string LevelsWord = "levels";
    public const string ClothesWord = "clothes";
    public const string DeviceIdWord = "apsid";
    public const float ClothProgressForAll = 100000f;
    public const string DeviceIdCopied = "Device id copied to the clipboard";

    [DebugCommand(KillAllWord, "Kill all alive enemies")]
    public static void KillAllCommand()
    {
        if (Resolve<CharactersFeature>(KillAllWord) is { } characters) KillAllAI(characters);
    }

    [DebugCommand(KillRandomWord, "Kill random alive enemies")]
    public static void KillRandomCommand()
    {
        if (Resolve<CharactersFeature>(KillRandomWord) is { } characters) KillRandomAI(characters, characters.Engine.Random);
    }

    [DebugCommand(BotOffWord, "Disable ai")]
    public static void BotOffCommand()
    {
        if (Resolve<CharactersFeature>(BotOffWord) is { } characters) BotOff(characters);
    }

    [DebugCommand(SkinsWord, "Unlock all Characters")]
    public static void SkinsCommand()
    {
        if (Resolve<ShopFeature>(SkinsWord) is { } shop && Resolve<CharactersFeature>(SkinsWord) is { } characters)
            UnlockAllSkins(shop, characters);
    }

    [DebugCommand(LevelsWord, "Unlock all levels")]
    public static void LevelsCommand()
    {
        if (Resolve<LevelsFeature>(LevelsWord) is { } levels) UnlockAllLevels(levels);
    }

    [DebugCommand(ClothesWord, "Unlock all clothes")]
    public static void ClothesCommand() => Resolve<ShopFeature>(ClothesWord)?.AddOpenClothProgress(ClothProgressForAll);

    /// <summary>The id goes to the clipboard only: it identifies the player, so it never reaches a log.</summary>
    [DebugCommand(DeviceIdWord, "Show Audio settings")]
    public static void DeviceIdCommand()
    {
        if (EngineFor(DeviceIdWord) is not { } engine) return;
        engine.Device.Clipboard = engine.Device.DeviceId;
        Log.Info(DeviceIdCopied);
    }

    /// <summary>An opponent the cheats may act on: not the player, present in the arena.</summary>
    public static bool IsActiveOpponent(CharacterRefs character) =>
        character.Exists() && !character.isPlayer && character.SceneObject.ActiveInHierarchy;

    /// <summary>
    /// Kills every living opponent outside the player's team and credits each kill to the player. A fighter
    /// already dead is left alone: killing it again would count a second kill for one opponent.
    /// </summary>
    public static int KillAllAI(CharactersFeature characters)
    {
        var killed = 0;
        foreach (var character in characters.allCharacters)
            if (IsLivingEnemy(character, characters.player) && Kill(characters, character)) killed++;
        return killed;
    }

    /// <summary>Kills one uniformly drawn living opponent outside the player's team; nothing when there is none.</summary>
    public static CharacterRefs? KillRandomAI(CharactersFeature characters, Random random)
    {
        var living = new List<CharacterRefs>();
        foreach (var character in characters.allCharacters)
            if (IsLivingEnemy(character, characters.player)) living.Add(character);
        if (living.Count == 0) return null;
        var victim = living[random.Next(living.Count)];
        return Kill(characters, victim) ? victim : null;
    }

    /// <summary>Flips the peace mode of every present opponent.</summary>
    public static void BotOff(CharactersFeature characters)
    {
        foreach (var character in characters.allCharacters)
        {
            if (!IsActiveOpponent(character)) continue;
            character.peaceMode = !character.peaceMode;
            Log.Info(string.Format(CultureInfo.InvariantCulture, "{0} peaceMode: {1}", character.name, character.peaceMode));
        }
    }

    public static void UnlockAllSkins(ShopFeature shop, CharactersFeature characters)
    {
        foreach (var skin in characters.settings.characters) shop.AddBoughtSkin(skin.id);
    }

    public static void UnlockAllLevels(LevelsFeature levels)
    {
        // A copy: an unlock listener may touch the records.
        foreach (var record in levels.levelStoredDatas.ToArray()) levels.UnlockLevel(record.id);
    }

    private static bool IsLivingEnemy(CharacterRefs character, CharacterRefs? player) =>
        IsActiveOpponent(character) && character.state != EnumCharacterState.Dead &&
        !(player.Exists() && FighterTeams.AreMates(player!, character));

    private static bool Kill(CharactersFeature characters, CharacterRefs victim)
    {
        if (!characters.SetCharacterState(victim, EnumCharacterState.Dead, EnumCharacterStateChangeCause.DeadlyContact)) return false;
        if (characters.player.Exists())
            characters.SetCharacterKillsCount(characters.player!, characters.player!.killsCount + 1, victim);
        return true;
    }

    /// <summary>The engine a console word acts on; nothing, and a warning naming the word, without debug mode.</summary>
    public static Engine? EngineFor(string word)
    {
        var engine = DebugSettings.DebugEngine();
        if (engine == null) Log.Warning(word + " acts only in debug mode");
        return engine;
    }

    public static T? Resolve<T>(string word) where T : class
    {
        if (EngineFor(word) is not { } engine) return null;
        var hub = DIContainer.Resolve<T>(engine);
        if (hub == null) Log.Warning($"{word}: there is no {typeof(T).Name}");
        return hub;
    }
}
