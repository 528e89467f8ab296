using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>Resumes the engine's routines at their points in the frame.</summary>
internal sealed class RoutineRunner
{
    private readonly List<Routine> routines = new();
    private readonly GameTime time;

    public RoutineRunner(GameTime time) => this.time = time;

    public int Count => routines.Count;

    public void Start(Routine routine)
    {
        routines.Add(routine);
        routine.Advance(time);
    }

    public void RunFrame() => Run(WaitKind.NextFrame, inFrame: true);

    public void RunFixedStep() => Run(WaitKind.FixedStep, inFrame: false);

    public void RunEndOfFrame() => Run(WaitKind.EndOfFrame, inFrame: false);

    private void Run(WaitKind phase, bool inFrame)
    {
        // Routines started during this pass are appended and checked too; their own waits keep them
        // from resuming before their time.
        for (var i = 0; i < routines.Count; i++)
        {
            var routine = routines[i];
            if (!routine.IsRunning) continue;
            var ready = inFrame
                ? routine.WaitingFor is not (WaitKind.EndOfFrame or WaitKind.FixedStep) && routine.ReadyInFrame(time)
                : routine.WaitingFor == phase;
            if (ready) routine.Advance(time);
        }
        routines.RemoveAll(static r => !r.IsRunning);
    }
}
