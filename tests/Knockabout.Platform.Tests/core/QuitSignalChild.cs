using System;
using System.Threading;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

/// <summary>A child process that runs an engine loop like the window host's and notes in a store that it quit.</summary>
internal static class QuitSignalChild
{
    public const string Mode = "quit-signal";
    public const string ReadyLine = "ready";
    public const string QuitKey = "quit";

    public static int Run(string folder)
    {
        var engine = new Engine();
        var store = new PreferenceStore(folder);
        engine.Quitting += () => store.SetString(QuitKey, "written at quit");
        using (QuitSignals.Register(engine))
        {
            Console.Out.WriteLine(ReadyLine);
            Console.Out.Flush();
            while (!engine.QuitRequested)
            {
                engine.Tick(1f / 60f);
                Thread.Sleep(1);
            }
        }
        engine.Shutdown();
        return 0;
    }
}
