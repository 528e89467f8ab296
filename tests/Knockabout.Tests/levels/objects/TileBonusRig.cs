using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Services;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Objects;

/// <summary>
/// The tile generator on the level and fighter hubs, with tiles that carry their own tile logic and fighters
/// whose heads are free bodies; every dressing, announcement and blast is written to the journal.
/// </summary>
internal sealed class TileBonusRig
{
    public readonly FightLogicRig<TileBonusGeneratorLogic> Fight = new(hubs => hubs.AddComponent<AudioFeature>());
    public readonly List<string> Journal = new();
    public readonly Template FlashTemplate = new("Flash", _ => { });
    public readonly Template BlastTemplate = new("Blast", _ => { });

    public TileBonusRig()
    {
        Settings.buffPrefab = FlashTemplate;
        Settings.explosionPrefab = BlastTemplate;
        (Settings.timeLife, Settings.timeDetonate, Settings.radiusDetonator, Settings.impulseDetonator) = (3f, 1f, 3f, 10f);
        Characters.OnCharacterDressedClothes += (c, cloth, type) => Journal.Add($"{c.id} dressed {cloth?.id ?? "nothing"} as {type}");
        Characters.OnCharacterGetBonus += (c, kind) => Journal.Add($"{c.id} got {kind}");
        Characters.OnCharacterDamagedByDynamite += c => Journal.Add($"{c.id} blown up");
    }

    public Engine Engine => Fight.Engine;
    public LevelsFeature Levels => Fight.Levels;
    public CharactersFeature Characters => Fight.Characters;
    public TileBonusSettings Settings => Levels.settings.tileBonusSettings;
    public TileBonusGeneratorLogic Generator => Fight.Logic;

    public CharacterRefs Fighter(string id, Vector3 at) => Fight.HeadedFighter(at, id);

    /// <summary>A worn item of the type given, as the clothes logic would list it.</summary>
    public static void Wear(CharacterRefs fighter, EnumClothType type)
    {
        var cloth = fighter.Engine.CreateObject("Worn " + type, fighter.SceneObject).AddComponent<ClothRefs>();
        cloth.type = type;
        fighter.cloths.Add(cloth);
    }

    /// <summary>An arena with tiles of the kinds given in a row along x, five apart, set in the level state given.</summary>
    public TileBonusRef[] Plaza(EnumLevelState state, params EnumTileBonus[] kinds)
    {
        LevelRefs level;
        var tiles = new TileBonusRef[kinds.Length];
        using (Engine.BeginBuild())
        {
            var root = Engine.CreateObject("Plaza");
            level = root.AddComponent<LevelRefs>();
            for (var i = 0; i < kinds.Length; i++)
            {
                var tile = Engine.CreateObject("Tile " + kinds[i], root);
                tile.Transform.Position = new Vector3(i * 5f, 0, 0);
                var refs = tile.AddComponent<TileBonusRef>();
                refs.type = kinds[i];
                refs.tile = Engine.CreateObject("Plate", tile);
                refs.visibleObject = Engine.CreateObject("Lit", tile);
                refs.visibleObject.SetActive(false);
                refs.dynamite = Engine.CreateObject("Dynamite", tile);
                refs.dynamite.SetActive(false);
                tile.AddComponent<TileBonusLogic>();
                tiles[i] = refs;
            }
        }
        level.tileBonusPoints = tiles;
        Levels.state = state;
        Levels.SetLevel(level);
        return tiles;
    }

    public static TileBonusLogic Logic(TileBonusRef tile) => tile.GetComponent<TileBonusLogic>()!;

    public void Run(float seconds) => Fight.Host.RunSeconds(seconds);
}
