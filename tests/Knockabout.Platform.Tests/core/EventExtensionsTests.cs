/*
 * Checks that event dispatch survives a throwing handler, which is logged while the others run,
 * and a handler list that changes midway. It also checks that markup tags are stripped from log
 * text.
 */
using System;
using System.Collections.Generic;
using Knockabout.Platform.Core;

namespace Knockabout.Platform.Tests.Core;

public class EventExtensionsTests
{
    private static readonly string[] HandlersThatRan = { "first 7", "third 7" };

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheRestStillRun()
    {
        var heard = new List<string>();
        Action<int>? handlers = null;
        handlers += v => heard.Add("first " + v);
        handlers += _ => throw new InvalidOperationException("broken listener");
        handlers += v => heard.Add("third " + v);

        using var log = Log.Capture();
        handlers.SafeInvoke(7);

        Assert.Equal(HandlersThatRan, heard);
        Assert.Single(log.Errors);
    }

    [Fact]
    public void HandlersMayUnsubscribeDuringTheDispatch()
    {
        var calls = 0;
        Action? handlers = null;
        Action second = () => calls++;
        handlers += () => handlers -= second;
        handlers += second;
        // Delegates are immutable, so unsubscribing replaces the variable while this dispatch goes
        // on with the old list. The second handler runs once here and not in the next dispatch.
        handlers.SafeInvoke();
        Assert.Equal(1, calls);
        handlers.SafeInvoke();
        Assert.Equal(1, calls);
    }

    [Fact]
    public void ColourMarkupStaysOutOfThePlainLog()
    {
        Assert.Equal("saved 3 items", Log.StripMarkup("<color=green>saved</color> 3 <b>items</b>"));
    }
}
