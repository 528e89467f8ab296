/*
 * Checks how the remote configuration reaches the level hub, in two ways. The first test calls
 * ConfigLogic.ParseDailyArenaSettings directly and compares the fields it leaves behind, including
 * after an exception. The others build a ConfigRig, which joins the analytics rig, the hubs and a
 * local remote configuration service, then let time pass and count fetches and loaded notices.
 * Network state, analytics readiness, the service's script and an optional values file decide how
 * an attempt ends. The rig must be disposed, since it creates a folder on disk.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using Knockabout.Frame.Device;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Services;
using Knockabout.Settings;
using Knockabout.Tests.Services;

namespace Knockabout.Tests.Levels;

public class ConfigLogicTests
{
    /// <summary>
    /// The blank forced id leaves "kept" in place. The first list is split at commas and trimmed,
    /// including the tab that JSON reads from \t, giving a, b and c. The blank second list yields
    /// one empty id, shown as '', unlike a missing key, which yields no ids.
    /// </summary>
    private const string Blanks = """{"forced_arena_id":"","first_chance_arenas_id":" a , b,\tc ","second_chance_arenas_id":"","first_arenas_chance":0.5,"refresh_time":24}""";

    /// <summary>Value → the hub's daily fields afterwards (from: forced "kept", no lists, chance 0, 0 h), or "throws …" with them.</summary>
    [Theory]
    [InlineData(Blanks, false, 6f, "forced=kept first='a','b','c' second='' chance=0.5 hours=24 state=True")]
    [InlineData("""{"first_arenas_chance":"0.25","refresh_time":"48.5"}""", false, 6f, "forced=kept first= second= chance=0.25 hours=48.5 state=True")]
    [InlineData("""{"forced_arena_id":"meadow","unknown":[1]}""", false, 6f, "forced=meadow first= second= chance=0 hours=12 state=True")]
    [InlineData("""{"refresh_time":0}""", false, 6f, "forced=kept first= second= chance=0 hours=12 state=True")]
    [InlineData("""{"refresh_time":-3}""", false, 6f, "forced=kept first= second= chance=0 hours=12 state=True")]
    [InlineData("""{"refresh_time":"NaN"}""", false, 6f, "forced=kept first= second= chance=0 hours=12 state=True")]
    [InlineData("""{"refresh_time":1e30}""", false, 6f, "forced=kept first= second= chance=0 hours=12 state=True")]
    [InlineData("""{"refresh_time":720}""", false, 6f, "forced=kept first= second= chance=0 hours=720 state=True")]
    [InlineData("""{"refresh_time":"soon"}""", true, 6f, "forced=kept first= second= chance=0 hours=6 state=True")]
    [InlineData("""{"refresh_time":3}""", true, 0f, "forced=kept first= second= chance=0 hours=12 state=True")]
    [InlineData("""{"forced_arena_id":"x","first_arenas_chance":"half","refresh_time":5}""", false, 6f, "throws forced=x first= second= chance=0 hours=0 state=False")]
    [InlineData("""{"first_chance_arenas_id":5,"second_chance_arenas_id":{"a":1}}""", false, 6f, "throws forced=kept first='5' second= chance=0 hours=0 state=False")]
    [InlineData("""[1,2]""", false, 6f, "throws forced=kept first= second= chance=0 hours=0 state=False")]
    [InlineData("\"text\"", false, 6f, "throws forced=kept first= second= chance=0 hours=0 state=False")]
    [InlineData("", false, 6f, "throws forced=kept first= second= chance=0 hours=0 state=False")]
    [InlineData("""{"forced_arena_id":""", false, 6f, "throws forced=kept first= second= chance=0 hours=0 state=False")]
    public void TheDailyArenaValueIsAppliedKeyByKey(string value, bool debugRefresh, float defaultRefresh, string expected)
    {
        var engine = new Engine();
        var levels = engine.CreateObject("Levels").AddComponent<LevelsFeature>();
        // The fallback of 12 hours is expected when refresh_time is missing, zero, negative, NaN
        // or as large as 1e30, while 720 is accepted.
        levels.settings.hoursForRefreshDailyArena = 12;
        levels.remoteDailyForceArenaID = "kept";
        // With the debug switch on, the default time replaces refresh_time, so even "soon" does no
        // harm and gives 6 hours. A default of 0 is unusable and ends at the fallback of 12.
        var settings = new ConfigSettings { debugDailyRefreshTime = debugRefresh, defaultRefreshTime = defaultRefresh };

        var threw = false;
        // Only these exception types count as a refused value; another type fails the test. Keys
        // applied before the throw stay: with a chance of "half", forced is already "x", while
        // hours remain 0 and remoteState false.
        try { ConfigLogic.ParseDailyArenaSettings(value, levels, settings); }
        catch (Exception e) when (e is System.Text.Json.JsonException or FormatException) { threw = true; }

        // Quotes each id so that a list holding one empty id can be told from an empty list.
        var lists = (string name, System.Collections.Generic.List<string> ids) => name + "=" + string.Join(",", ids.Select(id => $"'{id}'"));
        // The invariant culture prints 0.5 with a point whatever the machine's regional settings,
        // so the text can be compared.
        var actual = string.Create(CultureInfo.InvariantCulture,
            $"{(threw ? "throws " : "")}forced={levels.remoteDailyForceArenaID} {lists("first", levels.remoteDailyFirstArenasID)} {lists("second", levels.remoteDailySecondArenasID)} chance={levels.remoteDailyArenaChance} hours={levels.remoteHoursForRefreshDailyArena} state={levels.remoteState}");
        Assert.Equal(expected, actual);
    }

    [Fact]
    public void OnlineAtStartTheFirstAttemptComesFromTheReadinessAndTheValuesArriveOnce()
    {
        using var rig = new ConfigRig();
        rig.Run(20);

        // Twenty seconds leave room for a repeated fetch, so a count of one also shows that a
        // loaded configuration is not fetched again in that time.
        Assert.Equal(1, rig.Remote.FetchRequests);
        Assert.True(rig.Config.isLoadedConfig);
        Assert.Equal(1, rig.LoadedNotices);
        // These ids come from the shipped remote_config.json, so changing its daily arena lists
        // means changing this expectation.
        Assert.Equal(["lava_island", "frost_ring"], rig.Levels.remoteDailyFirstArenasID);
        Assert.True(rig.Levels.remoteState);
    }

    [Fact]
    public void OfflineUntilMinuteTwoTheFailedFirstAttemptIsRetriedAsSoonAsTheNetworkIsBack()
    {
        using var rig = new ConfigRig(online: false);
        rig.Run(120);
        // The one attempt has failed and was not repeated during two minutes offline;
        // isInitialized is true all the same, so it says nothing about loaded values.
        Assert.Equal(1, rig.Remote.FetchRequests);
        Assert.False(rig.Config.isLoadedConfig);
        Assert.True(rig.Config.isInitialized);

        rig.Analytics.Device.ForcedReachability = true;
        rig.Run(2);

        Assert.Equal(2, rig.Remote.FetchRequests);
        Assert.True(rig.Config.isLoadedConfig);
        Assert.Equal(1, rig.LoadedNotices);
    }

    [Theory]
    [InlineData(5f, 0)]
    [InlineData(12f, 1)]
    public void AfterAFailedReadinessOnlyAnOnlineChangeAfterTenSecondsStartsAnAttempt(float changeAt, int attempts)
    {
        using var rig = new ConfigRig(readiness: AnalyticsReadiness.Failed);
        rig.Run(changeAt);
        Assert.Equal(0, rig.Remote.FetchRequests);

        // The rig starts online, so the network has to drop first for its return to count as a
        // change. It returns at about 6 s in the first row, which ends at 9 s, and at about 13 s
        // in the second.
        rig.Analytics.Device.ForcedReachability = false;
        rig.Run(1);
        rig.Analytics.Device.ForcedReachability = true;
        rig.Run(3);

        Assert.Equal(attempts, rig.Remote.FetchRequests);
        Assert.Equal(attempts == 1, rig.Config.isLoadedConfig);
    }

    /// <summary>
    /// The first three cases fail through the service's script, the last three through a values
    /// file in the data folder. The text in the first column only names the case in a failed
    /// assertion.
    /// </summary>
    public static TheoryData<string, RemoteConfigScript, string?> FailedAttempts => new()
    {
        { "a service error", new RemoteConfigScript { FailedFetches = 1 }, null },
        { "no answer", new RemoteConfigScript { NeverAnswers = true }, null },
        { "an empty value", new RemoteConfigScript { EmptyValues = true }, null },
        { "a garbled values file", RemoteConfigScript.Working, "{ \"daily_arena_settings\": " },
        { "a garbled remote value", RemoteConfigScript.Working, """{ "daily_arena_settings": "{ not json" }""" },
        { "a value that is not an object", RemoteConfigScript.Working, """{ "daily_arena_settings": [1] }""" },
    };

    [Theory]
    [MemberData(nameof(FailedAttempts))]
    public void AFailedAttemptEndsQuietlyAndTheConfigurationIsNotLoaded(string why, RemoteConfigScript script, string? valuesFile)
    {
        using var rig = new ConfigRig(script: script, valuesFile: valuesFile);
        // Opened after the rig is built, so it covers the attempt itself: a failure has to end
        // without an error in the log.
        using var capture = Log.Capture();
        rig.Run(5);

        Assert.False(rig.Config.isLoadedConfig, why);
        Assert.False(rig.Levels.remoteState, why);
        Assert.Equal(0, rig.LoadedNotices);
        Assert.Empty(capture.Errors);
    }

    [Fact]
    public void TheDataFoldersFileOverridesTheDefaultsKeyByKey()
    {
        using var rig = new ConfigRig(valuesFile: """{ "daily_arena_settings": { "forced_arena_id": "meadow" }, "other": 1 }""");
        rig.Run(5);

        Assert.Equal("meadow", rig.Levels.remoteDailyForceArenaID);
        Assert.Equal("1", rig.Remote.GetString("other"));
        // Overriding works on top-level keys: the file's daily_arena_settings replaces the shipped
        // object whole, so its first arenas do not show through.
        Assert.Empty(rig.Levels.remoteDailyFirstArenasID);
    }

    /// <summary>The analytics rig with the remote configuration's hub, its logic and the level hub, on the shipped defaults.</summary>
    private sealed class ConfigRig : IDisposable
    {
        public readonly AnalyticsRig Analytics;
        public ConfigFeature Config = null!;
        public LevelsFeature Levels = null!;
        public int LoadedNotices;

        public ConfigRig(bool online = true, AnalyticsReadiness readiness = AnalyticsReadiness.Available, RemoteConfigScript? script = null, string? valuesFile = null)
        {
            // The callback runs inside the AnalyticsRig constructor, which is why Config and
            // Levels can start as null! and already be used right after it. The service's paths
            // and script are set there too, before Run advances any time.
            Analytics = new AnalyticsRig(readiness, online, root =>
            {
                root.AddComponent<InternetConnectionFeature>();
                Config = root.AddComponent<ConfigFeature>();
                Levels = root.AddComponent<LevelsFeature>();
                root.AddComponent<ConfigLogic>();
                var remote = LocalRemoteConfig.Of(root.Engine);
                remote.DefaultsPath = Path.Combine(SettingsFile.DefaultFolder, "remote_config.json");
                // A new folder for each rig keeps the values file of one test out of reach of the
                // others.
                remote.DataFolder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "knockabout-remote-" + Guid.NewGuid().ToString("N"))).FullName;
                remote.Script = script ?? RemoteConfigScript.Working;
                if (valuesFile != null) File.WriteAllText(Path.Combine(remote.DataFolder, LocalRemoteConfig.FileName), valuesFile);
            });
            Config.OnConfigLoaded += () => LoadedNotices++;
        }

        public LocalRemoteConfig Remote => LocalRemoteConfig.Of(Analytics.Engine);

        public void Run(float seconds) => Analytics.Host.RunSeconds(seconds);

        /// <summary>
        /// The analytics rig ends first, and only then is the data folder deleted with the values
        /// file in it.
        /// </summary>
        public void Dispose()
        {
            Analytics.Dispose();
            if (Remote.DataFolder != null) Directory.Delete(Remote.DataFolder, recursive: true);
        }
    }
}
