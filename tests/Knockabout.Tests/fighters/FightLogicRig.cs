using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Settings;

namespace Knockabout.Tests.Fighters;

/// <summary>
/// A headless engine with the fighter and level hubs and one fighter logic under test; fighters are plain
/// records with a kinematic main body and the body parts a test names.
/// </summary>
internal sealed class FightLogicRig<TLogic> where TLogic : Component, new()
{
    /// <param name="addHubs">Adds further hubs the logic needs to the hubs' object, before the logic wakes.</param>
    public FightLogicRig(System.Action<SceneObject>? addHubs = null)
    {
        Engine = new Engine();
        FeatureRegistry.Of(Engine);
        Host = new HeadlessHost(Engine);
        using (Engine.BeginBuild())
        {
            var hubs = Engine.CreateObject("Hubs");
            Characters = hubs.AddComponent<CharactersFeature>();
            Levels = hubs.AddComponent<LevelsFeature>();
            addHubs?.Invoke(hubs);
            Logic = hubs.AddComponent<TLogic>();
        }
    }

    public Engine Engine { get; }
    public HeadlessHost Host { get; }
    public CharactersFeature Characters { get; }
    public LevelsFeature Levels { get; }
    public TLogic Logic { get; }

    public CharacterRefs Fighter(Vector3 position, bool isPlayer = false, string id = "brick")
    {
        using (Engine.BeginBuild())
        {
            var root = Engine.CreateObject("Fighter " + id);
            var fighter = root.AddComponent<CharacterRefs>();
            fighter.id = id;
            fighter.isPlayer = isPlayer;
            var model = Engine.CreateObject("Model", root);
            model.Transform.Position = position;
            var body = model.AddComponent<Rigidbody>();
            body.Kind = BodyKind.Kinematic;
            fighter.model = model.Transform;
            fighter.mainBody = body;
            return fighter;
        }
    }

    /// <summary>A fighter whose head is a free body (no gravity) 1.6 units above the place given.</summary>
    public CharacterRefs HeadedFighter(Vector3 at, string id = "brick")
    {
        var fighter = Fighter(at, id: id);
        using (Engine.BeginBuild())
        {
            var head = Part(fighter, EnumBodyPart.Head);
            head.Transform.Position = at + new Vector3(0, 1.6f, 0);
            head.body = head.SceneObject.AddComponent<Rigidbody>();
            head.body.UseGravity = false;
        }
        return fighter;
    }

    public RagdollPartRefs Part(CharacterRefs fighter, EnumBodyPart type)
    {
        var part = Engine.CreateObject(type.ToString(), fighter.SceneObject).AddComponent<RagdollPartRefs>();
        part.type = type;
        fighter.ragdollParts = [.. fighter.ragdollParts, part];
        return part;
    }

    public void SetAll(params CharacterRefs[] fighters) => Characters.SetAllCharacters(fighters);

    /// <summary>A second logic beside the one under test, on the same hubs.</summary>
    public T Add<T>() where T : Component, new()
    {
        using (Engine.BeginBuild()) return Logic.SceneObject.AddComponent<T>();
    }
}
