using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Frame.Startup;

internal static class InitableList
{
    /// <summary>
    /// Starts each feature in list order. One that throws is logged and the rest still start, so the
    /// loading never hangs behind a single broken feature.
    /// </summary>
    public static void InitAll(List<Initable> initables, string listName)
    {
        foreach (var initable in initables)
        {
            if (!initable.Exists()) continue;
            try { initable.Init(); }
            catch (Exception e) { Log.Exception(e, $"{initable.GetType().Name}.Init failed ({listName})"); }
        }
    }
}
