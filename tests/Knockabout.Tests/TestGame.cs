using System;
using System.IO;
using Knockabout.Frame.Save;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Services;

namespace Knockabout.Tests;

/// <summary>The whole game on a headless host, with its save in a temporary folder and scripted input.</summary>
internal sealed class TestGame : IDisposable
{
    public readonly string DataFolder = Path.Combine(Path.GetTempPath(), "knockabout-test-" + Guid.NewGuid().ToString("N"));
    public readonly ScriptedInput Input = new();
    public readonly Engine Engine;
    public readonly HeadlessHost Host;

    /// <summary>
    /// A game on a fresh data folder (or the given one, as it is). A fresh folder holds an answer on personalised
    /// ads, granted unless the test asks for another (none: the consent popup opens at start), so the popup stays
    /// out of tests of other things.
    /// </summary>
    public TestGame(float frameDelta = 1f / 60f, string? dataFolder = null, Knockabout.Platform.Device.IDevice? device = null,
        bool medalSelection = false, UserConsent consent = UserConsent.Granted)
    {
        if (dataFolder != null) DataFolder = dataFolder;
        Directory.CreateDirectory(DataFolder);
        if (dataFolder == null && consent != UserConsent.None) AnswerConsent(DataFolder, consent);
        Engine = GameApp.Create(new GameOptions { DataFolder = DataFolder, MedalArenaSelection = medalSelection }, Input, device);
        Host = new HeadlessHost(Engine, frameDelta);
    }

    public T Find<T>() where T : class => Engine.FindFirst<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name}.");

    /// <summary>Launches from the loader scene and runs until the game scene is up and the loading view is gone.</summary>
    public TestGame Boot()
    {
        GameApp.Launch(Engine);
        if (!Host.RunUntil(() => Engine.FindFirst<LoaderFeature>()?.IsFinished == true, 2000))
            throw new InvalidOperationException("The game did not finish loading.");
        return this;
    }

    /// <summary>
    /// Stores a record before the launch, as a returning player's save. Unless the test asks for it, or the record
    /// names a day of its own, today's daily reward counts as taken, so its popup stays out of tests of other things.
    /// </summary>
    public TestGame WithRecord(StoredData record, bool dailyRewardDue = false)
    {
        if (!dailyRewardDue && record.dailyRewardCurrentDay == 0) NoDailyRewardToday(record, Engine.Clock.GetUtcNow());
        new PreferenceStore(DataFolder).SetString(SaveAndLoadDataFeature.playerPrefsKey, RecordJson.Serialize(record));
        return this;
    }

    /// <summary>Keeps an answer on personalised ads in a data folder, as a player's earlier run would have.</summary>
    public static void AnswerConsent(string folder, UserConsent consent = UserConsent.Granted) =>
        LocalAdMediation.StoreConsent(folder, consent);

    /// <summary>Day 1 taken half a day ahead of the clock: not due at any hour of the test run.</summary>
    public static StoredData NoDailyRewardToday(StoredData record, DateTimeOffset? now = null)
    {
        record.dailyRewardCurrentDay = 1;
        record.dailyRewardSavedTime = Knockabout.Progression.DailyRewardCalendar.WriteMoment((now ?? DateTimeOffset.UtcNow).AddHours(12));
        return record;
    }

    /// <summary>
    /// A player who has played the first fight: the game opens in the lobby, not in the tutorial, with the attack
    /// button on as every record written by the game so far holds it.
    /// </summary>
    public TestGame PastTutorial() => WithRecord(new StoredData { isTutorialComplete = true, battlesCount = 2, isAttackBtnActive = true });

    /// <summary>Presses and releases the pointer on the middle of a UI element.</summary>
    public void Tap(Knockabout.Platform.UI.RectTransform rect)
    {
        Input.PointerDownAt(rect.LocalToScreen(rect.Rect.Center));
        Host.Step();
        Input.PointerUpAt();
        Host.Step();
    }

    /// <summary>Ends the run as a quit does and starts a new one on the same save folder.</summary>
    public TestGame Restart()
    {
        Engine.Shutdown();
        return new TestGame(Host.FrameDelta, DataFolder);
    }

    public void Dispose()
    {
        Engine.Shutdown();
    }
}
