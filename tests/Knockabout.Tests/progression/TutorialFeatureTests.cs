/*
 * Drives the tutorial hub directly: at most one step runs at a time, while a completion is
 * accepted whether or not that step is running. Every test gets a fresh save rig and hub from the
 * constructor, which starts the rig first and then records both step events in lists. The tests
 * set currentTutorial, call the hub, and compare its fields, the recorded events and the pending
 * save.
 */
using System;
using System.Collections.Generic;
using Knockabout.Progression;
using Knockabout.Tests.Frame.Save;

namespace Knockabout.Tests.Progression;

public sealed class TutorialFeatureTests : IDisposable
{
    private readonly SaveStoreRig rig = new();
    private readonly TutorialFeature tutorial;
    private readonly List<EnumTutorialStep> started = new(), completed = new();

    public TutorialFeatureTests()
    {
        rig.Start();
        tutorial = rig.Engine.CreateObject("tutorial").AddComponent<TutorialFeature>();
        tutorial.OnStartTutorialStep += started.Add;
        tutorial.OnTutorialStepCompleted += completed.Add;
    }

    [Theory]
    [InlineData(EnumTutorialStep.None, EnumTutorialStep.HowToPlayLevel, EnumTutorialStep.HowToPlayLevel)]
    [InlineData(EnumTutorialStep.HowToPlayLevel, EnumTutorialStep.Controls, EnumTutorialStep.HowToPlayLevel)]
    [InlineData(EnumTutorialStep.Controls, EnumTutorialStep.Controls, EnumTutorialStep.Controls)]
    public void AStepStartsOnlyWhenNoneRuns(EnumTutorialStep running, EnumTutorialStep requested, EnumTutorialStep expected)
    {
        // Assigned directly, so the list of started steps stays empty until the call under test.
        tutorial.currentTutorial = running;
        tutorial.StartTutorialStep(requested);
        Assert.Equal(expected, tutorial.currentTutorial);
        // A refused request raises no event, even when it names the step already running.
        Assert.Equal(running == EnumTutorialStep.None ? [requested] : [], started);
    }

    [Theory]
    [InlineData(EnumTutorialStep.None, EnumTutorialStep.Start)]
    [InlineData(EnumTutorialStep.None, EnumTutorialStep.Controls)]
    [InlineData(EnumTutorialStep.None, EnumTutorialStep.Fall)]
    [InlineData(EnumTutorialStep.None, EnumTutorialStep.End)]
    [InlineData(EnumTutorialStep.HowToPlayLevel, EnumTutorialStep.HowToPlayLevel)]
    [InlineData(EnumTutorialStep.HowToPlayLevel, EnumTutorialStep.Fall)]
    public void EveryCompletionEndsTheRunningStepAndAsksForASave(EnumTutorialStep running, EnumTutorialStep step)
    {
        // With None running, the completion must still be recorded, announced and saved.
        tutorial.currentTutorial = running;
        tutorial.CompleteTutorialStep(step);
        Assert.Equal(EnumTutorialStep.None, tutorial.currentTutorial);
        Assert.Equal(step, tutorial.lastCompleteStep);
        Assert.Equal([step], completed);
        Assert.True(rig.Feature.IsSavePending);

        // The save is delayed; after this wait exactly one write has been made for the completion.
        rig.Host.RunSeconds(0.2f);
        Assert.Equal(1, rig.Writes);
    }

    [Fact]
    public void TheDimmingScreenStartsInactive()
    {
        var engine = rig.Engine;
        TutorialFeature built;
        // The dim screen is assigned inside the build scope and checked only after the scope has
        // closed, when the hub has had its chance to switch it off.
        using (engine.BeginBuild())
        {
            var root = engine.CreateObject("hub");
            built = root.AddComponent<TutorialFeature>();
            built.blackScreen = engine.CreateObject("dim", root).AddComponent<Knockabout.Platform.UI.CanvasGroup>();
        }
        Assert.False(built.blackScreen.SceneObject.ActiveSelf);
    }

    public void Dispose() => rig.Dispose();
}
