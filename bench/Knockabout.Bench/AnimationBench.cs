/*
 * Times crowds of fighters on a flat floor. Each measurement builds its own engine, places
 * stopwatch systems just before and after the physics and animation systems, lets the crowd
 * settle, clears the watches and then steps the measured frames. The totals are divided by frames,
 * so the physics figure is a per-frame average and not the cost of one step.
 */
using System;
using System.Diagnostics;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Bench;

/// <summary>
/// Fighters idling and walking on a floor, headless at 60 frames and 50 physics steps a second: the whole
/// frame, and within it the physics steps and the animation with the ragdoll blending.
/// </summary>
public static class AnimationBench
{
    private const int Frames = 300;

    public static void Run()
    {
        // Unprinted run, so that compiling the code does not weigh on the first printed figure.
        Measure(10, print: false);
        foreach (var count in new[] { 10, 30 }) Measure(count, print: true);
    }

    private static void Measure(int count, bool print)
    {
        var engine = new Engine();
        engine.Time.FixedDeltaTime = 0.02f;
        var host = new HeadlessHost(engine, 1f / 60f);
        var physics = Bracket(engine, PhysicsWorld.Of(engine).Order, physicsStep: true);
        var animation = Bracket(engine, AnimationSystem.For(engine).Order, physicsStep: false);
        Spawn(engine, count);
        // Two game seconds of settling; the resets below drop what the watches gathered meanwhile.
        host.Step(120);
        physics.Reset();
        animation.Reset();

        var watch = Stopwatch.StartNew();
        host.Step(Frames);
        var frame = watch.Elapsed.TotalMilliseconds / Frames;
        if (!print) return;
        Console.WriteLine($"{count} fighters ({count * 17} bodies): whole frame {frame:F3} ms; physics steps " +
                          $"{physics.Elapsed.TotalMilliseconds / Frames:F3} ms, animation + blending {animation.Elapsed.TotalMilliseconds / Frames:F3} ms per frame");
    }

    /// <summary>
    /// The shared watch accumulates over start and stop pairs. A system whose order lies between
    /// the two timers is counted too.
    /// </summary>
    private static Stopwatch Bracket(Engine engine, int order, bool physicsStep)
    {
        var watch = new Stopwatch();
        engine.AddSystem(new Timer(order - 1, watch, physicsStep, start: true));
        engine.AddSystem(new Timer(order + 1, watch, physicsStep, start: false));
        return watch;
    }

    private static void Spawn(Engine engine, int count)
    {
        var floor = engine.CreateObject("Floor");
        floor.Transform.Position = new Vector3(0, -0.5f, 0);
        floor.AddComponent<BoxCollider>().Size = new Vector3(80, 1, 80);
        var template = new Template("Fighter", root => FighterBuilder.Build(root, FighterLook.Standard));
        for (var i = 0; i < count; i++)
        {
            // Rows of six, 2.5 apart: fighter 8 is in column 2, row 1, so x = -1 and z = -3.5.
            var position = new Vector3(i % 6 * 2.5f - 6, 0, i / 6 * 2.5f - 6);
            var body = template.Instantiate(position, MathUtil.Euler(0, i * 37, 0)).GetComponent<FighterBody>()!;
            // Each third fighter idles: of 10, numbers 0, 3, 6 and 9 stand and six walk.
            body.Animator.SetFloat(MovementSpeed, i % 3 == 0 ? 0 : 0.6f);
        }
    }

    /// <summary>Starts or stops a stopwatch at the physics step or the animation hook, next to a system in order.</summary>
    private sealed class Timer(int order, Stopwatch watch, bool physicsStep, bool start) : IEngineSystem
    {
        public int Order => order;

        /// <summary>
        /// Both hooks reach every timer; `physicsStep` picks the one that toggles the watch.
        /// </summary>
        public void FixedStep(float deltaTime)
        {
            if (physicsStep) Toggle();
        }

        public void Animate()
        {
            if (!physicsStep) Toggle();
        }

        private void Toggle()
        {
            if (start) watch.Start();
            else watch.Stop();
        }
    }
}
