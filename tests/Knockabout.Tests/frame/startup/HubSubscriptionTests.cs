/*
 * Boots the full game, in the lobby or in a battle, and uses reflection to look at the delegates
 * its feature components hold. It counts the handlers on each hub event, then disables and enables
 * every active game component in turn, noting any hub that still refers to the component while it
 * is off. At the end the counts must equal those taken at the start.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Reflection;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Tests.Levels;

namespace Knockabout.Tests.Frame.Startup;

/// <summary>A component takes its handlers off the hubs when it is disabled and puts them back when it is enabled.</summary>
public class HubSubscriptionTests
{
    /// <summary>
    /// A field-like event keeps its handlers in a private field of the same name, which is why
    /// NonPublic is needed to reach them.
    /// </summary>
    private const BindingFlags Fields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void DisablingAndEnablingEveryComponentLeavesEveryHubEventAsItWas(bool inBattle)
    {
        using var game = new TestGame(0.02f);
        var loop = BattleLoopDriver.Boot(game, online: false);
        if (inBattle) loop.StartBattle(0);
        else loop.WaitForLobbyToSettle();
        var hubs = game.Engine.FindAll<Component>().Where(c => IsGameType(c) && DIContainer.IsFeature(c.GetType())).ToList();
        var before = HandlerCounts(hubs);


        var stillListening = new List<string>();
        // The filter is evaluated as the loop reaches each component, so one made inactive by an
        // earlier turn is passed over.
        foreach (var component in game.Engine.FindAll<Component>().Where(c => IsGameType(c) && c.IsActiveAndEnabled))
        {
            component.Enabled = false;
            // Has to run between the two switches, while the component should be off every hub.
            stillListening.AddRange(EventsHeardBy(component, hubs));
            component.Enabled = true;
        }

        Assert.Empty(stillListening);
        // Catches what the first check cannot: a handler not put back lowers a count, and one
        // added twice raises it, say from 2 to 3.
        Assert.Equal(before, HandlerCounts(hubs));
    }

    private static bool IsGameType(Component component) => component.GetType().Assembly == typeof(DIContainer).Assembly;

    private static IEnumerable<(Component Hub, FieldInfo Field)> DelegatesOf(IEnumerable<Component> hubs) =>
        hubs.SelectMany(hub => hub.GetType().GetFields(Fields)
            .Where(f => typeof(Delegate).IsAssignableFrom(f.FieldType))
            .Select(f => (hub, f)));

    /// <summary>"Hub.Event: n" for every delegate a hub holds.</summary>
    private static string[] HandlerCounts(IEnumerable<Component> hubs) =>
        DelegatesOf(hubs)
            .Select(d => $"{d.Hub.GetType().Name}.{d.Field.Name}: {(d.Field.GetValue(d.Hub) as Delegate)?.GetInvocationList().Length ?? 0}")
            .Order()
            .ToArray();

    /// <summary>
    /// Target is the object a handler is bound to, so only the component's own methods count, not
    /// those of others on the same event.
    /// </summary>
    private static IEnumerable<string> EventsHeardBy(Component component, IEnumerable<Component> hubs) =>
        DelegatesOf(hubs)
            .Where(d => (d.Field.GetValue(d.Hub) as Delegate)?.GetInvocationList().Any(h => h.Target == component) == true)
            .Select(d => $"{component.GetType().Name} still hears {d.Hub.GetType().Name}.{d.Field.Name}");
}
