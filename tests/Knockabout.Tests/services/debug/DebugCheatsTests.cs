/*
 * Runs the debug cheats by command, key and button and checks their effect on fighters, shop,
 * arenas and time scale, as well as the handling of the device id. The commands take no arguments,
 * so a DebugRig is built before they are called; a pressed key acts once the host has stepped. The
 * kill tests share the cast from Arena(), whose caller must dispose the rig it returns. The
 * debug-mode tests run the same steps with the mode on and off, and the last test works on real
 * files without a rig.
 */
using System;
using System.IO;
using System.Linq;
using Knockabout.Fighters;
using Knockabout.Frame.Debug;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Services.Debug;

namespace Knockabout.Tests.Services.Debug;

public class DebugCheatsTests
{
    /// <summary>
    /// The arena of every kill test: the player in team 1, a team mate, two living enemies, one already dead and one
    /// not present. Only the living enemies die, and each counts one kill of the player.
    /// </summary>
    private static (DebugRig rig, CharacterRefs player, CharacterRefs[] others) Arena()
    {
        var rig = new DebugRig();
        var player = rig.Fighter("player", isPlayer: true, team: 1);
        CharacterRefs[] others =
        [
            rig.Fighter("mate", team: 1),
            rig.Fighter("enemy", team: 2),
            rig.Fighter("loner"),
            rig.Fighter("dead", dead: true),
            rig.Fighter("away", active: false),
        ];
        rig.Characters.SetAllCharacters([player, .. others]);
        return (rig, player, others);
    }

    /// <summary>
    /// Three ways into the same cheat; the test expects the same outcome from each.
    /// </summary>
    public static TheoryData<string> KillAllWays => new() { "command", "key", "button" };

    [Theory]
    [MemberData(nameof(KillAllWays))]
    public void Kill_all_spares_the_team_the_dead_and_the_absent(string way)
    {
        var (rig, player, others) = Arena();
        // The rig arrives inside a tuple, so it needs this using variable to be disposed when the
        // test ends.
        using var _ = rig;
        rig.Levels.SetState(Knockabout.Levels.EnumLevelState.Running);
        switch (way)
        {
            case "command": DebugCheats.KillAllCommand(); break;
            case "key": rig.Input.Press(Knockabout.Platform.Input.Key.K); rig.Host.Step(); break;
            default: rig.Tap("Kill all AI"); break;
        }

        Assert.Equal("mate:None enemy:Dead loner:Dead dead:Dead away:None",
            string.Join(" ", others.Select(o => o.name + ":" + o.state)));
        // The states alone cannot show whether the fighter who was already dead got killed again.
        // The count can: it must be 2, for enemy and loner.
        Assert.Equal(2, player.killsCount);
        Assert.Equal(["enemy", "loner"], player.killedCharacters.Select(c => c.name));
        Assert.Equal(EnumCharacterState.None, player.state);
    }

    [Fact]
    public void Kill_random_takes_a_living_enemy_each_time_until_none_is_left()
    {
        var (rig, player, others) = Arena();
        using var _ = rig;
        // Every call gets a new Random with the same seed, so the picks differ only because the
        // living enemies become fewer. ToList carries out all three kills before the checks; the
        // third finds nobody and gives null.
        var victims = Enumerable.Range(0, 3).Select(_ => DebugCheats.KillRandomAI(rig.Characters, new Random(7))?.name).ToList();

        // Sorted first, because which of the two dies first depends on the random pick.
        Assert.Equal(["enemy", "loner"], victims.Take(2).Order());
        Assert.Null(victims[2]);
        Assert.Equal(2, player.killsCount);
        Assert.Equal(EnumCharacterState.None, others[0].state);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void Keys_act_only_in_debug_mode(bool debugMode, bool acts)
    {
        using var rig = new DebugRig(debugMode);
        var player = rig.Fighter("player", isPlayer: true);
        var enemy = rig.Fighter("enemy");
        var other = rig.Fighter("other");
        rig.Characters.SetAllCharacters([player, enemy]);
        // The list is replaced by a longer one before any key is pressed, and peace mode must
        // reach the fighter who joined with it.
        rig.Characters.SetAllCharacters([player, enemy, other]);

        rig.Input.Press(Knockabout.Platform.Input.Key.Y);
        rig.Host.Step();
        // Peace mode goes to the others and not to the player. Without debug mode the whole
        // condition must be false.
        Assert.Equal(acts, enemy.peaceMode && other.peaceMode && !player.peaceMode);

        rig.Input.Press(Knockabout.Platform.Input.Key.T);
        rig.Host.Step();
        Assert.Equal(acts ? DebugFeature.SlowTimeScale : 1f, rig.Engine.Time.TimeScale);

        rig.Input.Press(Knockabout.Platform.Input.Key.K);
        rig.Host.Step();
        Assert.Equal(acts, enemy.state == EnumCharacterState.Dead);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Commands_are_inert_without_debug_mode(bool debugMode)
    {
        using var rig = new DebugRig(debugMode);
        var player = rig.Fighter("player", isPlayer: true);
        var enemy = rig.Fighter("enemy");
        rig.Characters.SetAllCharacters([player, enemy]);
        // The stored arena starts locked, so that LevelsCommand has something to unlock.
        rig.Levels.levelStoredDatas.Add(new Knockabout.Frame.Save.LevelStoredData { id = "beach" });

        DebugCheats.BotOffCommand();
        DebugCheats.SkinsCommand();
        DebugCheats.LevelsCommand();
        DebugCheats.ClothesCommand();
        DebugCheats.KillRandomCommand();

        Assert.Equal(debugMode, enemy.peaceMode);
        Assert.Equal(debugMode ? rig.Characters.settings.characters.Length : 0, rig.Shop.boughtSkins.Count);
        Assert.Equal(debugMode, rig.Levels.levelStoredDatas[0].unlocked);
        Assert.Equal(debugMode ? DebugCheats.ClothProgressForAll : 0f, rig.Shop.openClothProgress);
        // With a single enemy the random kill has only one possible victim, and the peace mode set
        // earlier does not protect it.
        Assert.Equal(debugMode, enemy.state == EnumCharacterState.Dead);
    }

    [Fact]
    public void The_device_id_goes_to_the_clipboard_and_never_to_the_log()
    {
        using var rig = new DebugRig();
        // Opened before the command runs, so that everything it logs is searched for the id.
        using var capture = Log.Capture();
        DebugCheats.DeviceIdCommand();

        var id = rig.Engine.Device.DeviceId;
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, rig.Engine.Device.Clipboard);
        Assert.Contains(capture.Entries, e => e.Text == DebugCheats.DeviceIdCopied);
        // Case is ignored, so the id would also be found if it were logged in other capitals.
        Assert.DoesNotContain(capture.Entries, e => e.Text.Contains(id, StringComparison.OrdinalIgnoreCase));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("not a guid")]
    [InlineData("")]
    public void The_device_id_is_made_once_and_kept(string? fileBefore)
    {
        // A new folder for each row keeps an id left by another run from being read; the finally
        // block removes it even when a check fails.
        var folder = Path.Combine(Path.GetTempPath(), "knockabout-id-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(folder);
            var file = Path.Combine(folder, DesktopDevice.DeviceIdFileName);
            // For null no file is written, which is the first start. Empty text and text that is
            // no GUID must both be replaced by a new id.
            if (fileBefore != null) File.WriteAllText(file, fileBefore);

            var first = new DesktopDevice { DataFolder = folder }.DeviceId;
            // A second device object on the same folder can only agree with the first through the
            // file, not through a value held in memory.
            var second = new DesktopDevice { DataFolder = folder }.DeviceId;

            Assert.True(Guid.TryParse(first, out _));
            Assert.Equal(first, second);
            Assert.Equal(first, File.ReadAllText(file));
        }
        finally { Directory.Delete(folder, true); }
    }
}
