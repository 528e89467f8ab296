using System.Collections.Generic;
using Knockabout.Fighters;
using Knockabout.Frame;
using Knockabout.Platform.Core;
using Knockabout.Platform.Device;

namespace Knockabout.Tests.Fighters;

/// <summary>A headless engine with the fighter hub, fighters made on demand and a journal of hub events.</summary>
internal sealed class FighterRig
{
    public FighterRig(string region = "")
    {
        Engine = new Engine(device: new RegionDevice(region));
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine);
        using (Engine.BeginBuild())
            Characters = Engine.CreateObject("Characters").AddComponent<CharactersFeature>();
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public CharactersFeature Characters { get; }
    public List<string> Journal { get; } = new();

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

    private sealed class RegionDevice(string region) : DesktopDevice
    {
        public override string Region => region;
    }
}
