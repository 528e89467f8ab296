/*
 * Plays one whole fight per arena with the scripted player and writes a trace to the test output.
 * It asserts nothing, so a row fails only if something throws; the value lies in reading the lines
 * on state changes, the death zone and stretched ragdolls, then the closing tally.
 */
using System.Linq;
using Knockabout.Fighters;
using Xunit.Abstractions;

namespace Knockabout.Tests.Fighters;

public class BattleExploreTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    
    
    
    public void Explore(int arena)
    {
        using var rig = new BattleRig(arena);
        // Subscribed before the fight starts, so the player's changes are logged from the first
        // one on, with the cause and position at that moment.
        rig.Characters.OnCharacterStateSet += c => { if (c.isPlayer) output.WriteLine($"t={rig.Game.Engine.Time.Time:F2} {c.prevState}>{c.state} reason={c.deathReason} src={c.damageSource} chest={c.chestRagdollPart?.Transform.Position} body={c.mainBody?.Position} lvl={rig.Levels.state}"); };
        rig.Levels.deathZone!.OnTriggerEnterEvent += col => { var f = col.SceneObject.GetComponentInParent<CharacterRefs>(); if (f != null && f.isPlayer) output.WriteLine($"zone {col.SceneObject.Name} at {col.Transform.Position} zone={rig.Levels.deathZone.Transform.Position} scale={rig.Levels.deathZone.Transform.LossyScale} state={f.state}"); };
        var player = new ScriptedPlayer(rig.Game.Input, rig.Characters, rig.Levels);
        // Counts fighters, not parts: the break below leaves after a fighter's first part over 2
        // units from its chest, so one fighter adds at most 1 per callback. Only the first 12
        // finds are printed, while the count goes on.
        var detached = 0;
        var ended = rig.FightToTheEnd(180, () =>
        {
            player.Step();
            foreach (var c in rig.Characters.allCharacters)
                if (c.state != EnumCharacterState.Dead && c.chestRagdollPart != null)
                    foreach (var part in c.ragdollParts)
                        if (System.Numerics.Vector3.Distance(part.Transform.Position, c.chestRagdollPart.Transform.Position) > 2f) { if (detached++ < 12) output.WriteLine($"t={rig.Game.Engine.Time.Time:F2} {c.id} pl={c.isPlayer} act={c.SceneObject.ActiveSelf} {c.state} prev={c.prevState} tsc={c.timeFromLastStateChange:F2} part={part.type} blend={c.ragdollAndAnimatorMixer?.State} d={System.Numerics.Vector3.Distance(part.Transform.Position, c.chestRagdollPart.Transform.Position):F1}"); break; }
        });
        output.WriteLine("detached frames " + detached);
        foreach (var c in rig.Characters.allCharacters)
            output.WriteLine($"{c.id} player={c.isPlayer} state={c.state} hits={c.hitsCount} dmg={c.damageCount} kills={c.killsCount} pos={c.mainBody?.Position}");
        output.WriteLine("ended " + ended + " t=" + rig.Game.Engine.Time.Time);
    }
}
