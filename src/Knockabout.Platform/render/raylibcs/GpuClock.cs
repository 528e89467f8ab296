using System;
using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Knockabout.Platform.Render.RaylibCs;

/// <summary>
/// Times GPU passes from the CPU: <see cref="Mark"/> waits until GL has finished everything sent so far and
/// returns the milliseconds since the previous mark. Only while measuring: the wait stalls the pipeline.
/// </summary>
internal static class GpuClock
{
    private static bool unavailable;
    private static long last;

    /// <summary>Starts a measured frame.</summary>
    public static void Start()
    {
        Finish();
        last = Stopwatch.GetTimestamp();
    }

    public static double Mark()
    {
        Finish();
        long now = Stopwatch.GetTimestamp();
        double ms = (now - last) * 1000.0 / Stopwatch.Frequency;
        last = now;
        return ms;
    }

    private static void Finish()
    {
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (unavailable) return;
        try
        {
            if (OperatingSystem.IsWindows()) WindowsGl.glFinish();
            else LinuxGl.glFinish();
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true; // the marks then time what the CPU sent, not what GL drew
        }
    }

    private static class LinuxGl
    {
        [DllImport("libGL.so.1")]
        public static extern void glFinish();
    }

    private static class WindowsGl
    {
        [DllImport("opengl32.dll")]
        public static extern void glFinish();
    }
}
