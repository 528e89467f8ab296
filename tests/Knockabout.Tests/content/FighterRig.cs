using Knockabout.Content.Body;
using Knockabout.Platform.Core;

namespace Knockabout.Tests.Content;

/// <summary>One fighter body in a headless engine, stepped at 1/50 s a frame.</summary>
internal sealed class FighterRig
{
    public const float Frame = 0.02f;

    public FighterRig()
    {
        Engine = new Engine();
        Host = new HeadlessHost(Engine, Frame);
        var template = new Template("Fighter", root => FighterBuilder.Build(root, FighterLook.Standard, physics: false));
        Body = template.Instantiate().GetComponent<FighterBody>()!;
        Host.Step();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public FighterBody Body { get; }

    public string State => Body.Animator.GetCurrentState()!.Value.Name;

    /// <summary>The state being faded in, or else the current one.</summary>
    public string Playing => (Body.Animator.GetNextState() ?? Body.Animator.GetCurrentState())!.Value.Name;
}
