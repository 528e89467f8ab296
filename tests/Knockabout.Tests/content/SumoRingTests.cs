/*
 * Boots battles in the sumo arena and checks what is special there and what is not. The first test
 * rebuilds the expected look from each fighter's skin settings and compares it with the pieces on
 * its head; the second puts an opponent in the death zone and follows the normal rules to its
 * death.
 */
using System.Linq;
using Knockabout.Content.Arenas;
using Knockabout.Content.Body;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Content;

/// <summary>The sumo arena: everybody in the sumo body, each under its own skin's head, falls ending in the death zone.</summary>
public class SumoRingTests
{
    [Fact]
    public void EverySumoFighterWearsItsOwnSkinsHead()
    {
        using var rig = new BattleRig(GameArenas.IndexOf(SumoRingArena.Id));
        var skins = rig.Characters.settings.characters;
        var fighters = rig.Characters.allCharacters;

        Assert.True(fighters.Length >= 2);
        foreach (var fighter in fighters)
        {
            // Throws unless exactly one skin has the fighter's id, so a duplicate id fails here
            // too.
            var skin = skins.Single(s => s.id == fighter.id);
            var look = SkinLooks.From(skin.look);
            var head = fighter.headBone!;
            // The search takes in inactive pieces, then keeps only the living and active ones, so
            // hair that was replaced or switched off does not add to the count.
            var hair = head.Find(FighterBuilder.HairObject)!.SceneObject.GetComponentsInChildren<BodyPiece>(includeInactive: true)
                .Where(p => !p.SceneObject.IsDestroyed && p.SceneObject.ActiveSelf).ToList();
            var face = head.Find("HeadObject")!.SceneObject.GetComponentsInChildren<BodyPiece>(includeInactive: true);

            // The expected number is worked out from the skin's style and the radius of the first
            // head piece. The count is checked by itself because the colour checks below pass on
            // an empty list.
            Assert.Equal(HairStyles.Pieces(look.HairStyle, face[0].Shape.Radius).Count, hair.Count);
            Assert.All(hair.Where(p => p.Shape.Color == BodyColorRole.Hair), p => Assert.Equal(look.Hair, p.Color));
            Assert.All(face.Where(p => p.Shape.Color == BodyColorRole.Skin), p => Assert.Equal(look.Skin, p.Color));
            Assert.Equal(skin.sprite, fighter.sprite);
        }
    }

    [Fact]
    public void ASumoFallIsAnOrdinaryDeathInTheDeathZone()
    {
        using var rig = new BattleRig(GameArenas.IndexOf(SumoRingArena.Id));
        var enemy = rig.Characters.allCharacters.First(c => !c.isPlayer);
        // Rules out the two arena kinds with their own flags, so the death below comes from the
        // ordinary handling.
        Assert.False(rig.Levels.IsRingArena || rig.Levels.IsMortalCombatArena);

        enemy.mainBody!.Position = rig.Levels.SceneRefs.deathZone!.Transform.Position;
        // Stops as soon as the enemy is dead; if the limit runs out first, the comparison below
        // fails on the state.
        rig.Game.Host.RunUntil(() => enemy.state == EnumCharacterState.Dead, 300);

        Assert.Equal((EnumCharacterState.Dead, ECharacterDeathReason.DeathZone), (enemy.state, enemy.deathReason));
    }
}
