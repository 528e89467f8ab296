/*
 * Checks that the local ad mediation stores the consent answer in its data folder, announces it
 * and reads it back. Each call of Mediation() makes a new instance on a new engine over the same
 * folder, which plays the part of a later run. The folder belongs to one test and is deleted with
 * its contents afterwards.
 */
using System;
using System.IO;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;
using Knockabout.Platform.Services;

namespace Knockabout.Platform.Tests.Services;

/// <summary>The stand-in mediation keeps the answer on personalised ads in its own file, as a phone's does.</summary>
public sealed class LocalAdConsentTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the cases don't see each
    /// other's consent file.
    /// </summary>
    private readonly string folder = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "knockabout-consent-" + Guid.NewGuid().ToString("N"))).FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private LocalAdMediation Mediation() =>
        new(new Engine(device: new DesktopDevice { ForcedReachability = true })) { DataFolder = folder };

    [Theory]
    [InlineData(true, UserConsent.Granted)]
    [InlineData(false, UserConsent.Declined)]
    public void AnAnswerOutlivesTheRunAndIsAnnounced(bool consent, UserConsent kept)
    {
        var first = Mediation();
        Assert.Equal(UserConsent.None, first.Consent);
        UserConsent? heard = null;
        // The handler is attached before the answer is set, since setting it raises the event.
        first.ConsentSet += answer => heard = answer;

        first.HasUserConsent = consent;

        Assert.Equal(kept, heard);
        var next = Mediation();
        // A refusal is kept as Declined, which differs from None, the state of a player who hasn't
        // been asked.
        Assert.Equal((kept, consent), (next.Consent, next.HasUserConsent));
    }

    [Fact]
    public void AChangedAnswerReplacesTheKeptOne()
    {
        var first = Mediation();
        first.HasUserConsent = true;
        first.HasUserConsent = false;
        Assert.Equal(UserConsent.Declined, Mediation().Consent);
        // A single file may remain, so the second answer must overwrite the first and leave no
        // temporary file behind.
        Assert.Equal([LocalAdMediation.ConsentFileName], Array.ConvertAll(Directory.GetFiles(folder), f => Path.GetFileName(f)));
    }

    [Theory]
    [InlineData("")]
    [InlineData("not json")]
    [InlineData("[\"granted\"]")]
    [InlineData("{\"consent\": true}")]
    [InlineData("{\"consent\": \"maybe\"}")]
    [InlineData("{\"other\": \"granted\"}")]
    public void AFileThatCannotBeReadAsksAgain(string content)
    {
        // The cases run from no JSON at all to a wrong root, a value of the wrong type, an unknown
        // word and a missing key. Each must read as None and not throw.
        File.WriteAllText(Path.Combine(folder, LocalAdMediation.ConsentFileName), content);
        Assert.Equal(UserConsent.None, Mediation().Consent);
    }

    [Fact]
    public void WithoutAFolderTheAnswerLastsForTheRunOnly()
    {
        // DataFolder is left unset here, so the answer has nowhere to be written and is held in
        // memory.
        var run = new LocalAdMediation(new Engine(device: new DesktopDevice()));
        run.HasUserConsent = true;
        Assert.Equal(UserConsent.Granted, run.Consent);
        Assert.Empty(Directory.GetFiles(folder));
    }
}
