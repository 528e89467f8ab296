/*
 * Exercises the gizmo and shader commands of the debug tools, and the ShaderChanger on its own.
 * The nested Rig builds an engine with a render system and the gizmo components, and its Arena
 * method makes levels with a known number of guides, so the expected bar counts can be worked out.
 * The commands are static and take no engine, so each test builds its rig before calling them.
 * Gizmo results are read after a host step, since the count belongs to the last drawn frame, while
 * shader changes are read at once.
 */
using System.Linq;
using System.Numerics;
using Knockabout.Frame.Debug;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Render;
using Knockabout.Services.Debug;

namespace Knockabout.Tests.Services.Debug;

/// <summary>The designers' switches: the simple shader for every loaded material, and the arena's guide shapes.</summary>
public class DebugToolsTests
{
    private sealed class Rig
    {
        public readonly Engine Engine = new();
        public readonly HeadlessHost Host;
        public readonly RenderSystem Render;
        public readonly LevelsFeature Levels;
        public readonly DebugGizmosFeature Gizmos;

        public Rig(bool debugMode = true)
        {
            FeatureRegistry.Of(Engine);
            DebugSettings.Of(Engine).debugMode = debugMode;
            Render = Engine.AddSystem(new RenderSystem());
            Host = new HeadlessHost(Engine);
            using (Engine.BeginBuild())
            {
                var hubs = Engine.CreateObject("Hubs");
                Levels = hubs.AddComponent<LevelsFeature>();
                Gizmos = hubs.AddComponent<DebugGizmosFeature>();
                // Not kept in a field: the tests see the work of this component only through the
                // bar count.
                hubs.AddComponent<DebugGizmosLogic>();
            }
            Host.Step();
        }

        /// <summary>An arena of <paramref name="blocks"/> guided blocks (the last one switched off) and two spawn points.</summary>
        public LevelRefs Arena(int blocks)
        {
            using (Engine.BeginBuild())
            {
                var root = Engine.CreateObject("Arena");
                var refs = root.AddComponent<LevelRefs>();
                for (var i = 0; i < blocks; i++)
                {
                    var block = Engine.CreateObject("Block " + i, root);
                    block.AddComponent<LevelBlockGismos>().blockSize = new Vector3(4, 1, 4);
                    block.AddComponent<MeshRenderer>().Mesh = PrimitiveMeshes.Box;
                    // Leaves one guide fewer to draw than there are blocks: of 3 blocks, 2 count.
                    // This shows that inactive guides are skipped.
                    if (i == blocks - 1) block.SetActive(false);
                }
                for (var i = 0; i < 2; i++) Engine.CreateObject("Spawn " + i, root).AddComponent<Point3dGismos>();
                return refs;
            }
        }
    }

    /// <summary>
    /// A box is drawn as its 12 edges, one bar each, and a sphere as three circles of
    /// CircleSegments bars each.
    /// </summary>
    private const int BarsPerBox = 12, BarsPerSphere = 3 * Platform.Render.Gizmos.CircleSegments;

    [Fact]
    public void Gizmos_draw_the_current_arenas_active_guides_until_switched_off_and_follow_a_new_arena()
    {
        var rig = new Rig();
        rig.Levels.currentLevel = rig.Arena(blocks: 3);
        rig.Host.Step();
        // Debug mode alone draws nothing; the guides stay off until the command is given.
        Assert.Equal(0, rig.Render.Gizmos.LastFrameBarCount);

        DebugToolCommands.GizmosCommand();
        rig.Host.Step();
        Assert.Equal(2 * BarsPerBox + 2 * BarsPerSphere, rig.Render.Gizmos.LastFrameBarCount);

        // The first arena is not destroyed, so this also shows that only the current one is drawn:
        // 5 blocks give 4 * 12 = 48 box bars, where both arenas together would give 72.
        rig.Levels.currentLevel = rig.Arena(blocks: 5);
        rig.Host.Step();
        Assert.Equal(4 * BarsPerBox + 2 * BarsPerSphere, rig.Render.Gizmos.LastFrameBarCount);

        // The same command works as a toggle, so the second call switches the guides off.
        DebugToolCommands.GizmosCommand();
        rig.Host.Step();
        Assert.Equal(0, rig.Render.Gizmos.LastFrameBarCount);
    }

    [Fact]
    public void Without_debug_mode_neither_word_changes_anything()
    {
        var rig = new Rig(debugMode: false);
        rig.Levels.currentLevel = rig.Arena(blocks: 2);
        var material = rig.Levels.currentLevel.GetComponentInChildren<MeshRenderer>()!.Material;
        using var log = Log.Capture();
        DebugToolCommands.GizmosCommand();
        DebugToolCommands.ShadersCommand("simple");
        rig.Host.Step();
        Assert.False(rig.Gizmos.showGizmos);
        Assert.Equal(0, rig.Render.Gizmos.LastFrameBarCount);
        Assert.Equal(MaterialShader.Lit, material.Shader);
        // One entry for each of the two refused commands.
        Assert.Equal(2, log.Entries.Count(e => e.Text.Contains("acts only in debug mode")));
    }

    /// <summary>
    /// The word is matched without regard to case, and an unknown or empty word leaves the shader
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData("simple", MaterialShader.SimpleLit)]
    [InlineData("SIMPLE", MaterialShader.SimpleLit)]
    [InlineData("full", MaterialShader.Lit)]
    [InlineData("fancy", MaterialShader.Lit)]
    [InlineData("", MaterialShader.Lit)]
    public void The_shader_switch_reaches_every_material_of_the_loaded_scenes(string mode, MaterialShader expected)
    {
        var rig = new Rig();
        var solid = Renderer(rig.Engine, Vector4.One);
        // The alpha of 0.5 makes this a transparent material, which ShaderChanger keeps in a
        // separate list.
        var seeThrough = Renderer(rig.Engine, new Vector4(1, 1, 1, 0.5f));
        var hidden = Renderer(rig.Engine, Vector4.One);
        // Objects that are switched off must be reached too, or they would appear later with the
        // wrong shader.
        hidden.SceneObject.SetActive(false);
        // Materials start as Lit, so "full" would pass without doing anything unless they were
        // made simple first.
        if (mode == "full") DebugToolCommands.ShadersCommand("simple");
        DebugToolCommands.ShadersCommand(mode);
        Assert.All(new[] { solid, seeThrough, hidden }, r => Assert.Equal(expected, r.Material.Shader));
    }

    [Fact]
    public void Gathering_twice_doubles_the_lists_and_switching_then_gives_the_same_result()
    {
        var rig = new Rig();
        Renderer(rig.Engine, Vector4.One);
        Renderer(rig.Engine, new Vector4(1, 1, 1, 0.5f));
        var changer = new ShaderChanger();
        changer.FindAllMaterialsInGameScene(rig.Engine);
        changer.FindAllMaterialsInGameScene(rig.Engine);
        // One solid and one transparent material, each gathered twice, give 2 entries per list:
        // gathering adds to the lists without clearing them or dropping duplicates.
        Assert.Equal((2, 2), (changer.mainMaterials.Count, changer.mainTranspMaterials.Count));
        changer.ChangeMaterialsToNewShaders();
        // Each material is now visited twice in one switch, so the change has to set a shader and
        // not flip it.
        Assert.All(changer.mainMaterials.Concat(changer.mainTranspMaterials), m => Assert.Equal(MaterialShader.SimpleLit, m.Shader));
        changer.ChangeMaterialsToOldShaders();
        Assert.All(changer.mainMaterials.Concat(changer.mainTranspMaterials), m => Assert.Equal(MaterialShader.Lit, m.Shader));
    }

    /// <summary>
    /// Gives each renderer its own material, so a shader seen on one cannot come from a change made
    /// to another.
    /// </summary>
    private static MeshRenderer Renderer(Engine engine, Vector4 color)
    {
        var renderer = engine.CreateObject("Thing").AddComponent<MeshRenderer>();
        renderer.Mesh = PrimitiveMeshes.Box;
        renderer.Material = new Material(color);
        return renderer;
    }
}
