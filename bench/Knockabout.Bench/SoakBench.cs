/*
 * Plays many battles in one engine without a window to bring out stalls, exceptions and growing
 * memory. Run prepares a temporary data folder, hooks the log and the exception event to a Tally
 * and boots the game through a Session. Session.Play takes one battle from lobby to lobby and
 * reports its outcome to the Tally, which is printed after everything is shut down. A battle that
 * fails is counted and the loop goes on with the next.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics;
using System.IO;
using Knockabout.Fighters;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Levels.Screens;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;
using Knockabout.Tests.Fighters;

namespace Knockabout.Bench;

/// <summary>
/// Many headless battles back to back in one engine, as a long session plays them: every arena in turn, the real
/// AI, the revive offer on, every other round of arenas with an idle player and then with the scripted player.
/// Prints the battles that ended and those that stalled (no end within <see cref="StallGameSeconds"/>), the
/// exceptions and error lines, and the memory at the start, after the warm-up battles and at the end.
/// </summary>
public static class SoakBench
{
    /// <summary>
    /// Measured on the engine's game clock, not on real time.
    /// </summary>
    public const float StallGameSeconds = 180f;
    /// <summary>
    /// Memory is printed again after this many battles, so that caches filled early are not
    /// mistaken for growth; a shorter soak skips that line.
    /// </summary>
    private const int WarmUpBattles = 20;
    private const float FrameDelta = 1f / 60f;
    // The revive countdown runs on real seconds while the game stands still; this bounds a battle in frames too.
    private const float PausedAllowanceSeconds = 60f;
    private const int ShownLines = 5;
    private static readonly Key[] PlayerKeys = [Key.Space, Key.W, Key.A, Key.S, Key.D];

    public static void Run(int battles)
    {
        var folder = Path.Combine(Path.GetTempPath(), "knockabout-soak-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        // Consent and a record past the tutorial are stored before the game is created over this
        // folder, so the boot starts from them.
        LocalAdMediation.StoreConsent(folder, UserConsent.Granted);
        new PreferenceStore(folder).SetString(SaveAndLoadDataFeature.playerPrefsKey,
            RecordJson.Serialize(new StoredData { isTutorialComplete = true, battlesCount = 5, isAttackBtnActive = true }));
        var tally = new Tally();
        var previousSink = Log.Sink;
        // The log sink and the exception event are hooked before the game is created, so trouble
        // during the boot is counted too.
        Log.Sink = tally.Line;
        AppDomain.CurrentDomain.FirstChanceException += tally.Thrown;
        var input = new ScriptedInput();
        var engine = GameApp.Create(new GameOptions { DataFolder = folder }, input);
        var clock = Stopwatch.StartNew();
        try
        {
            var session = new Session(engine, input);
            Console.WriteLine($"soak start: {Memory()}");
            for (var battle = 0; battle < battles; battle++)
            {
                session.Play(battle, tally);
                if (battle + 1 == WarmUpBattles) Console.WriteLine($"after {WarmUpBattles} battles: {Memory()}");
            }
            Console.WriteLine($"soak end: {Memory()}");
        }
        finally
        {
            // The exception hook goes first, so exceptions during shutdown are not counted, while
            // error lines still are because the sink is restored after it. The folder is deleted
            // last, once the engine that uses it is down.
            AppDomain.CurrentDomain.FirstChanceException -= tally.Thrown;
            engine.Shutdown();
            Log.Sink = previousSink;
            Directory.Delete(folder, true);
        }
        tally.Print(battles, clock.Elapsed);
    }

    /// <summary>
    /// The second collection frees what the finalizers of the first one released, so the heap
    /// figure shows what is still held and not garbage awaiting collection. Dividing by 1048576
    /// turns bytes into MiB.
    /// </summary>
    private static string Memory()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        var heap = GC.GetTotalMemory(forceFullCollection: true);
        using var process = Process.GetCurrentProcess();
        return $"resident {process.WorkingSet64 / 1048576.0:F1} MiB, managed heap {heap / 1048576.0:F1} MiB";
    }

    /// <summary>The booted game and the lobby-to-lobby loop of one battle.</summary>
    private sealed class Session
    {
        private readonly Engine engine;
        private readonly HeadlessHost host;
        private readonly LevelsFeature levels;
        private readonly CharactersFeature characters;
        private readonly LevelsSelectionViewLogic selection;
        private readonly ScriptedPlayer player;
        private readonly ScriptedInput input;

        /// <summary>
        /// Boots the game up to the finished loader before looking up the features. If loading
        /// takes more than 2000 frames it throws, which ends the soak, as no battle could be
        /// played.
        /// </summary>
        public Session(Engine engine, ScriptedInput input)
        {
            this.engine = engine;
            this.input = input;
            host = new HeadlessHost(engine, FrameDelta);
            GameApp.Launch(engine);
            if (!host.RunUntil(() => engine.FindFirst<LoaderFeature>()?.IsFinished == true, 2000))
                throw new InvalidOperationException("The game did not finish loading.");
            levels = engine.FindFirst<LevelsFeature>()!;
            characters = engine.FindFirst<CharactersFeature>()!;
            selection = engine.FindFirst<LevelsSelectionViewLogic>()!;
            levels.isControlsTutorialCompleted = true;
            player = new ScriptedPlayer(input, characters, levels);
        }

        public void Play(int battle, Tally tally)
        {
            var arenas = levels.settings.levels;
            var arena = battle % arenas.Count;
            // Integer division gives the round of arenas, and odd rounds are scripted. With 10
            // arenas, battle 13 is arena 3 in round 1, so scripted; battle 23 is arena 3 in round
            // 2, so idle.
            var scripted = battle / arenas.Count % 2 == 1;
            var name = arenas[arena].name;
            try
            {
                WaitForLobby();
                selection.Play(selection.refs!.levelsPreviews[arena]);
                if (!host.RunUntil(() => levels.state == EnumLevelState.Running, 600))
                    throw new InvalidOperationException("the battle did not start");
                // Reached only when the battle started and threw nothing; a failed one goes to
                // Escaped and is missing from the per-arena counts.
                tally.Ended(name, scripted, FightToTheEnd(scripted));
            }
            catch (Exception e)
            {
                tally.Escaped(name, e);
            }
            // The scripted player may have been stopped with keys held down; they would carry over
            // into the next battle, which may be an idle one.
            foreach (var key in PlayerKeys) input.Release(key);
            ReturnToLobby();
        }

        /// <summary>
        /// Returns true when the level completes and false when either limit runs out first: 180
        /// seconds of game time, or about 14,400 frames for the case where game time stands still.
        /// </summary>
        private bool FightToTheEnd(bool scripted)
        {
            var start = engine.Time.Time;
            var frames = (int)((StallGameSeconds + PausedAllowanceSeconds) / FrameDelta);
            for (var frame = 0; frame < frames && engine.Time.Time - start < StallGameSeconds; frame++)
            {
                if (levels.state == EnumLevelState.LevelComplete) return true;
                if (scripted) player.Step();
                host.Step();
            }
            // The last step may have completed the level after the check at the top of the loop,
            // so the state is read once more.
            return levels.state == EnumLevelState.LevelComplete;
        }

        private void WaitForLobby()
        {
            // Comparing with true lets a missing white screen image count as gone. The cover
            // raised by ReturnToLobby has to be down before the next arena is chosen.
            if (!host.RunUntil(() => levels.state == EnumLevelState.Lobby && levels.SceneRefs.whiteScreenImage?.SceneObject.ActiveSelf != true, 1200))
                throw new InvalidOperationException("the lobby did not come back");
        }

        // As the way back from the level-complete screen: under the white cover, a second later.
        private void ReturnToLobby()
        {
            host.RunSeconds(1.5f);
            // After the wait the game may already be back in the lobby by itself; the state is
            // forced only when it is not.
            if (levels.state == EnumLevelState.Lobby) return;
            levels.ShowWhiteScreen();
            host.RunSeconds(1f);
            levels.SetState(EnumLevelState.Lobby);
        }
    }

    /// <summary>What the soak counts: battles per arena, stalls, exceptions and error lines.</summary>
    private sealed class Tally
    {
        /// <summary>
        /// Four counters per arena: 0 idle battles, 1 scripted battles, 2 idle stalls, 3 scripted
        /// stalls. One stalled scripted battle gives 0, 1, 0, 1. Ordinal order keeps the printed
        /// list the same under any culture.
        /// </summary>
        private readonly SortedDictionary<string, int[]> byArena = new(StringComparer.Ordinal);
        private readonly List<string> shown = new();
        private int ended, stalled, escaped, thrown, errorLines;

        public void Ended(string arena, bool scripted, bool ok)
        {
            if (!byArena.TryGetValue(arena, out var counts)) byArena[arena] = counts = new int[4];
            counts[scripted ? 1 : 0]++;
            if (ok) ended++;
            else
            {
                stalled++;
                counts[scripted ? 3 : 2]++;
            }
        }

        public void Escaped(string arena, Exception e)
        {
            escaped++;
            Show($"{arena}: {e.GetType().Name}: {e.Message}");
        }

        /// <summary>
        /// The event is raised at the throw, before any handler is looked for, so exceptions that
        /// the game catches itself count here too. One that reaches Play is counted both as thrown
        /// and as escaped.
        /// </summary>
        public void Thrown(object? sender, System.Runtime.ExceptionServices.FirstChanceExceptionEventArgs e)
        {
            thrown++;
            Show("thrown " + e.Exception.GetType().Name + ": " + e.Exception.Message);
        }

        public void Line(LogLevel level, string text)
        {
            if (level != LogLevel.Error) return;
            errorLines++;
            // Only the first line is kept, so that a stack trace does not fill the summary.
            Show("error line: " + Log.StripMarkup(text).Split('\n')[0]);
        }

        public void Print(int battles, TimeSpan took)
        {
            // The maximum with 1 keeps the percentage a number when no battles were asked for.
            Console.WriteLine($"battles {battles}: ended {ended}, stalled {stalled} ({100.0 * stalled / Math.Max(1, battles):F1} %), " +
                              $"exceptions {thrown} thrown / {escaped} escaped a frame, error lines {errorLines}, took {took.TotalMinutes:F1} min");
            foreach (var (arena, c) in byArena)
                Console.WriteLine($"  {arena}: stalled {c[2] + c[3]} of {c[0] + c[1]} (idle player {c[2]} of {c[0]}, scripted player {c[3]} of {c[1]})");
            foreach (var line in shown) Console.WriteLine("  " + line);
        }

        private void Show(string line)
        {
            // Keeps the first five different lines; repeats and later ones are dropped here but
            // are still in the counters.
            if (shown.Count < ShownLines && !shown.Contains(line)) shown.Add(line);
        }
    }
}
