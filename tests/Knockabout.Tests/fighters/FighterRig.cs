using System.Collections.Generic;
using Knockabout.Content.Body;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// A headless engine stepped at 1/50 s a frame, with the fighter hub, fighters made on demand, a journal of hub
/// events and, on first use, one animated fighter body of the standard look (no physics).
/// </summary>
internal sealed class FighterRig
{
    public const float Frame = 0.02f;

    private FighterBody? body;

    public FighterRig(string region = "")
    {
        Engine = new Engine(device: new RegionDevice(region));
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine, Frame);
        using (Engine.BeginBuild())
            Characters = Engine.CreateObject("Characters").AddComponent<CharactersFeature>();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public CharactersFeature Characters { get; }
    public List<string> Journal { get; } = new();

    /// <summary>The fighter body, built and run for its first frame when first asked for.</summary>
    public FighterBody Body => body ??= BuildBody();

    /// <summary>The body's current animator state.</summary>
    public string State => Body.Animator.GetCurrentState()!.Value.Name;

    /// <summary>The body's state being faded in, or else the current one.</summary>
    public string Playing => (Body.Animator.GetNextState() ?? Body.Animator.GetCurrentState())!.Value.Name;

    /// <summary>A bare fighter record for the hub, without a body.</summary>
    public CharacterRefs Fighter(string id = "brick", bool isPlayer = false)
    {
        using (Engine.BeginBuild())
        {
            var fighter = Engine.CreateObject("Fighter " + id).AddComponent<CharacterRefs>();
            fighter.id = id;
            fighter.isPlayer = isPlayer;
            return fighter;
        }
    }

    /// <summary>Writes the state events with the state each listener saw.</summary>
    public void JournalStateEvents()
    {
        Characters.OnBeforeCharacterStateSet += c => Journal.Add("before " + c.prevState + ">" + c.state);
        Characters.OnCharacterStateSet += c => Journal.Add("set " + c.prevState + ">" + c.state);
    }

    private FighterBody BuildBody()
    {
        var template = new Template("Fighter", root => FighterBuilder.Build(root, FighterLook.Standard, physics: false));
        var built = template.Instantiate().GetComponent<FighterBody>()!;
        Host.Step();
        return built;
    }

    private sealed class RegionDevice(string region) : DesktopDevice
    {
        public override string Region => region;
    }
}
