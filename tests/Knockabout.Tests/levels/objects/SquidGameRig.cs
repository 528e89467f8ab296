using System.Linq;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Levels;
using Knockabout.Levels.Objects;
using Knockabout.Platform.Audio;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.UI;
using Knockabout.Services;
using Knockabout.Settings;
using Knockabout.Tests.Fighters;

namespace Knockabout.Tests.Levels.Objects;

/// <summary>
/// The light logic on the level and fighter hubs with a small audio pool: a yard with one turret ten units from
/// the origin, fighters whose heads are free bodies (no gravity), short green and yellow lights.
/// </summary>
internal sealed class SquidGameRig
{
    public readonly FightLogicRig<SquidGameLogic> Fight = new(hubs => hubs.AddComponent<AudioFeature>());
    public readonly AudioClip Song = Clip("song", 20f);
    public readonly AudioClip Shot = Clip("shot", 0.3f);

    public SquidGameRig()
    {
        Audio = Fight.Levels.SceneObject.GetComponent<AudioFeature>()!;
        Audio.settings = new AudioSettings
        {
            sounds =
            {
                new SoundSettings { type = EnumSound.RedGreenLight, clips = { Song } },
                new SoundSettings { type = EnumSound.Shoot, clips = { Shot } },
            },
        };
        using (Engine.BeginBuild())
        {
            Audio.soundsParent = Engine.CreateObject("Sounds");
            for (var i = 0; i < 3; i++) Audio.soundsAudioSources.Add(Engine.CreateObject("Source", Audio.soundsParent).AddComponent<AudioSource>());
            var canvas = Engine.CreateObject("Canvas");
            canvas.AddComponent<Canvas>();
            Banner = UIFactory.View(canvas, "Banner");
            Banner.Hide(instant: true);
            Levels.SceneRefs.dontMoveView = Banner;
        }
        var s = Settings;
        (s.greenLightDuration, s.yellowLightDuration, s.redLightDuration) = (0.5f, 0.5f, 5f);
        (s.turretCooldown, s.turretAfterTargetChangedCooldown, s.minSpeedToShoot, s.redGreenSoundDelay) = (1f, 0.5f, 2.5f, 0.2f);
        (s.headRotationToTime, s.headRotationFromTime) = (0.2f, 0.3f);
    }

    public Engine Engine => Fight.Engine;
    public LevelsFeature Levels => Fight.Levels;
    public CharactersFeature Characters => Fight.Characters;
    public AudioFeature Audio { get; }
    public UIView Banner { get; } = null!;
    public SquidGameSettings Settings => Levels.settings.squidGame;

    public bool Playing(AudioClip clip) => Audio.soundsAudioSources.Any(s => s.IsBusy && s.Clip == clip);

    /// <summary>A fighter standing at the place given, its head a free body 1.6 units up.</summary>
    public CharacterRefs Fighter(Vector3 at) => Fight.HeadedFighter(at);

    /// <summary>The yard set in the given level state: a doll head, and the turrets asked for.</summary>
    public LevelRefs Yard(EnumLevelState state, int turrets = 1, bool doll = true)
    {
        LevelRefs level;
        using (Engine.BeginBuild())
        {
            var root = Engine.CreateObject("Yard");
            level = root.AddComponent<LevelRefs>();
            if (doll)
            {
                var head = Engine.CreateObject("Doll Head", root);
                head.AddComponent<SquidGameDollHeadRefs>().toRotate = head.Transform;
            }
            for (var i = 0; i < turrets; i++)
            {
                var turret = Engine.CreateObject("Turret", root);
                turret.Transform.Position = new Vector3(i * 2f, 3f, 10f);
                var refs = turret.AddComponent<TurretRefs>();
                refs.toRotate = turret.Transform;
                var lazer = Engine.CreateObject("Laser", turret);
                lazer.SetActive(false);
                refs.lazer = lazer.Transform;
            }
        }
        Levels.state = state;
        Levels.SetLevel(level);
        return level;
    }

    public TurretRefs Turret => Levels.currentLevel!.turrets[0];

    public void Run(float seconds) => Fight.Host.RunSeconds(seconds);

    /// <summary>Runs until the red light has stood for the given seconds.</summary>
    public void RunIntoRed(float seconds)
    {
        Assert.True(Fight.Host.RunUntil(() => Levels.squidGameState == EnumSquidGameState.RedLight, 600));
        Run(seconds);
    }

    private static AudioClip Clip(string name, float seconds) =>
        new(name, Enumerable.Repeat(0.1f, (int)(seconds * 1000)).ToArray(), 1000);
}
