using System;
using System.Collections.Generic;
using System.IO;
using System.Numerics;
using Knockabout.Platform.Core;
using Knockabout.Platform.Input;
using Knockabout.Platform.Render;
using Knockabout.Platform.UI;

namespace Knockabout.Tests;

/// <summary>
/// A window test's script: steps that run one after another in the frames of a real window, with scripted
/// input in place of the real mouse and keyboard from the first frame on.
/// </summary>
/// <remarks>
/// Steps that act (Do, Press, Hold, Release, Type, Expect) finish in the frame they start in, and the next
/// step starts in that same frame; Wait, Until, Click, Drag and Screenshot take frames. A step starts in the
/// frame the one before it finished. <see cref="Alongside"/> adds a track of steps that runs at the same time;
/// <see cref="EachFrame"/> adds an action for every frame. Once every track is through, the game is asked to
/// quit. <see cref="Run"/> fails on a failed step, on a step that throws, on a window that closes before the
/// script is through, and on an exit code other than 0.
/// </remarks>
internal sealed class WindowScript
{
    private readonly Session session;
    private readonly List<Step> steps = new();
    private int next;
    private int stepStart = -1;

    public WindowScript(Engine engine, string folder, ScriptedInput? input = null)
    {
        session = new Session(engine, folder, input ?? new ScriptedInput { ScreenSize = new Vector2(1280, 720) });
        session.Tracks.Add(this);
    }

    private WindowScript(Session session)
    {
        this.session = session;
        session.Tracks.Add(this);
    }

    public Engine Engine => session.Engine;
    public ScriptedInput Input => session.Input;

    /// <summary>Where the screenshots go.</summary>
    public string Folder => session.Folder;

    /// <summary>The window's frame count: 1 in the first frame.</summary>
    public int Frame => session.Frame;

    public WindowScript Wait(int frames) => Add($"wait {frames} frames", since => since >= frames);

    /// <summary>Waits real (unscaled) seconds.</summary>
    public WindowScript WaitSeconds(double seconds)
    {
        var end = 0.0;
        return Add(FormattableString.Invariant($"wait {seconds} s"), since =>
        {
            if (since == 0) end = Engine.Time.UnscaledTime + seconds;
            return Engine.Time.UnscaledTime >= end;
        });
    }

    /// <summary>Waits seconds of game time (scaled by the time scale).</summary>
    public WindowScript WaitGameSeconds(double seconds)
    {
        var end = 0.0;
        return Add(FormattableString.Invariant($"wait {seconds} game s"), since =>
        {
            if (since == 0) end = Engine.Time.Time + seconds;
            return Engine.Time.Time >= end;
        });
    }

    /// <summary>Runs frames until the condition holds; fails when it still does not after the frame limit.</summary>
    public WindowScript Until(Func<bool> condition, string what, int maxFrames = 600) => Add("until " + what, since =>
    {
        if (condition()) return true;
        if (since >= maxFrames) Assert.Fail($"still not {what} after {maxFrames} frames");
        return false;
    });

    public WindowScript Do(Action action) => Add("do", _ =>
    {
        action();
        return true;
    });

    /// <summary>Fails the script when the predicate over the game's state does not hold.</summary>
    public WindowScript Expect(Func<bool> predicate, string message) => Add("expect " + message, _ =>
    {
        Assert.True(predicate(), message);
        return true;
    });

    /// <summary>Holds a key for exactly the next frame.</summary>
    public WindowScript Press(Key key) => Act("press " + key, () => Input.Press(key));

    public WindowScript Hold(Key key) => Act("hold " + key, () => Input.Hold(key));

    public WindowScript Release(Key key) => Act("release " + key, () => Input.Release(key));

    public WindowScript Type(string text) => Act("type " + text, () => Input.Type(text));

    /// <summary>Presses the pointer at a point and lifts it a frame later.</summary>
    public WindowScript Click(Func<Vector2> at) => Add("click", since =>
    {
        if (since == 0) Input.PointerDownAt(at());
        else Input.PointerUpAt();
        return since == 1;
    });

    /// <summary>Clicks the middle of a UI element's rectangle (the element is found when the click starts).</summary>
    public WindowScript Click(Func<Component> element) => Click(() =>
    {
        var rect = element().GetComponent<RectTransform>()!;
        return rect.LocalToScreen(rect.Rect.Center);
    });

    /// <summary>Presses the pointer at one point and moves it to another over some frames; it stays down until <see cref="ReleasePointer"/>.</summary>
    public WindowScript Drag(Vector2 from, Vector2 to, int frames) => Add("drag", since =>
    {
        if (since == 0) Input.PointerDownAt(from);
        else Input.PointerMoveTo(Vector2.Lerp(from, to, (float)since / frames));
        return since >= frames;
    });

    public WindowScript ReleasePointer() => Act("release the pointer", Input.PointerUpAt);

    /// <summary>Writes the next drawn frame to the folder as NAME.png; the script goes on once it is drawn.</summary>
    public WindowScript Screenshot(string name) => Add("screenshot " + name, since =>
    {
        if (since == 0) ScreenshotNow(name);
        return since == 1;
    });

    /// <summary>Asks for the next drawn frame as NAME.png at once, from an action or a per-frame watcher.</summary>
    public void ScreenshotNow(string name) => session.Host!.RequestScreenshot(Shot(name));

    /// <summary>A track of steps that runs at the same time as this one; the script ends when both are through.</summary>
    public WindowScript Alongside() => new(session);

    /// <summary>An action for every frame, after the steps of that frame.</summary>
    public WindowScript EachFrame(Action action)
    {
        session.EachFrame.Add(action);
        return this;
    }

    public string Shot(string name) => Path.Combine(Folder, name + ".png");

    public Texture Picture(string name) => Texture.LoadPng(Shot(name));

    /// <summary>Opens the window and runs the script, stopping after the frame limit at the latest.</summary>
    public void Run(int maxFrames)
    {
        Assert.True(WindowHost.DisplayAvailable, "No display: ./test starts a virtual screen for the window tests.");
        Directory.CreateDirectory(Folder);
        var host = new WindowHost(Engine, new WindowOptions { MaxFrames = maxFrames });
        session.Host = host;
        host.AfterFrame += session.OnFrame;

        var exitCode = host.Run();

        if (session.Failure is { } failure) Assert.Fail($"{failure.Where}: {failure.Error.Message}\n{failure.Error}");
        Assert.True(session.Finished, $"the window closed after {session.Frame} frames with the script at {session.Waiting()}");
        Assert.Equal(0, exitCode);
    }

    private WindowScript Act(string what, Action action) => Add(what, _ =>
    {
        action();
        return true;
    });

    private WindowScript Add(string what, Func<int, bool> run)
    {
        steps.Add(new Step(what, run));
        return this;
    }

    private bool Through => next >= steps.Count;

    private string Current => Through ? "its end" : $"step {next + 1} ({steps[next].What})";

    /// <summary>Runs this frame's steps: each one until it is through or wants more frames.</summary>
    private void RunSteps(int frame)
    {
        while (!Through)
        {
            if (stepStart < 0) stepStart = frame;
            if (!steps[next].Run(frame - stepStart)) return;
            next++;
            stepStart = -1;
        }
    }

    private sealed record Step(string What, Func<int, bool> Run);

    /// <summary>What the tracks of one script share: the engine, the input, the window and the outcome.</summary>
    private sealed class Session(Engine engine, string folder, ScriptedInput input)
    {
        public readonly Engine Engine = engine;
        public readonly string Folder = folder;
        public readonly ScriptedInput Input = input;
        public readonly List<WindowScript> Tracks = new();
        public readonly List<Action> EachFrame = new();
        public WindowHost? Host;
        public int Frame;
        public bool Finished;
        public (string Where, Exception Error)? Failure;

        public void OnFrame(int frame)
        {
            Frame = frame;
            // The window's own input source reads the real mouse and keyboard; from the first frame on the script drives them.
            if (frame == 1) Engine.Input.SetSource(Input);
            if (Finished || Failure != null) return;
            WindowScript? running = null;
            try
            {
                foreach (var track in Tracks)
                {
                    running = track;
                    track.RunSteps(frame);
                }
                running = null;
                foreach (var action in EachFrame) action();
            }
            catch (Exception e)
            {
                Failure = ($"frame {frame}, {running?.Current ?? "an action of every frame"}", e);
                Engine.RequestQuit();
                return;
            }
            if (!Tracks.TrueForAll(t => t.Through)) return;
            Finished = true;
            Engine.RequestQuit();
        }

        public string Waiting() => string.Join("; ", Tracks.ConvertAll(t => t.Current));
    }
}
