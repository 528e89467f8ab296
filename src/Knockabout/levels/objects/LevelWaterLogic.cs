using System;
using System.Collections.Generic;
using System.Numerics;
using Knockabout.Fighters;
using Knockabout.Frame.Startup;
using Knockabout.Frame.UI;
using Knockabout.Platform.Core;
using Knockabout.Platform.Physics;
using Knockabout.Platform.Render;
using Knockabout.Settings;

namespace Knockabout.Levels.Objects;

/// <summary>
/// An arena's water: its surface scrolls, and whatever falls in splashes: a fighter once until its next change of
/// state (each of its parts meets the water), a ball or another arena object every time. The splashes are made with
/// the arena and used in turn; each is gone after a few seconds.
/// </summary>
public sealed class LevelWaterLogic : Component
{
    [SimpleInject] private LevelsFeature levels = null!;
    [SimpleInject] private CharactersFeature characters = null!;

    /// <summary>Splashes an arena with water makes ready when it is set.</summary>
    public const int SplashPoolSize = 6;

    private readonly List<Splash> splashes = new();
    private readonly Action<Collider> trySplash;
    private CollisionCatcher? trigger;

    /// <summary>The water's texture offset, kept within one texture width so hours of scrolling keep their precision.</summary>
    private Vector2 _waterOffset;

    private struct Splash
    {
        public ParticleEmitter Emitter;
        public int Burst;
        public double Until;
        public bool Busy;
    }

    public LevelWaterLogic() => trySplash = TryShowSplash;

    /// <summary>Splashes shown and not yet gone.</summary>
    public int SplashesShowing
    {
        get
        {
            var count = 0;
            foreach (var s in splashes) if (s.Busy) count++;
            return count;
        }
    }

    public Vector2 WaterOffset => _waterOffset;

    protected override void OnEnable()
    {
        levels.OnLevelSet += Init;
        characters.OnCharacterStateSet += CharacterStateSet;
    }

    protected override void OnDisable()
    {
        levels.OnLevelSet -= Init;
        characters.OnCharacterStateSet -= CharacterStateSet;
        Detach();
    }

    public void Init()
    {
        Detach();
        splashes.Clear();
        if (!levels.currentLevel.Exists()) return;
        var level = levels.currentLevel!;
        if (level.waterTrigger == null) return;
        trigger = level.waterTrigger;
        trigger.OnTriggerEnterEvent += trySplash;
        for (var i = 0; i < SplashPoolSize; i++) MakeSplash(level);
    }

    public static void CharacterStateSet(CharacterRefs fighter) => fighter.waterSplashSpawned = false;

    public void TryShowSplash(Collider other)
    {
        if (!levels.currentLevel.Exists()) return;
        var fighter = other.SceneObject.GetComponentInParent<CharacterRefs>();
        var levelObject = other.SceneObject.GetComponentInParent<LevelObjectRefs>();
        if (levelObject == null && (fighter == null || fighter.waterSplashSpawned)) return;
        Vector3 at;
        if (levelObject != null) at = levelObject.body != null ? levelObject.body.Position : levelObject.Transform.Position;
        else
        {
            fighter!.waterSplashSpawned = true;
            at = fighter.mainBody != null ? fighter.mainBody.Position : fighter.Transform.Position;
        }
        Show(at + levels.settings.waterSplashOffset);
    }

    protected override void Update()
    {
        var now = Time.Time;
        for (var i = 0; i < splashes.Count; i++)
        {
            var s = splashes[i];
            if (!s.Busy || now < s.Until) continue;
            s.Busy = false;
            if (s.Emitter.Exists()) s.Emitter.Clear();
            splashes[i] = s;
        }
        if (!levels.currentLevel.Exists()) return;
        var level = levels.currentLevel!;
        if (!level.moveWater || level.waterMeshRenderer?.Material is not { } material) return;
        var step = Time.DeltaTime * levels.settings.waterMoveSpeed;
        _waterOffset = Wrap(_waterOffset + new Vector2(level.moveWaterDirection.X, level.moveWaterDirection.Y) * step);
        material.SetTextureOffset(ShaderProperty.BaseMap, _waterOffset);
    }

    /// <summary>A texture offset brought into [0, 1) on each axis: the same look, since the texture repeats.</summary>
    public static Vector2 Wrap(Vector2 offset) => new(Wrap(offset.X), Wrap(offset.Y));

    private static float Wrap(float v)
    {
        v %= 1f;
        return v < 0 ? v + 1f : v;
    }

    private void Show(Vector3 at)
    {
        var index = -1;
        for (var i = 0; i < splashes.Count && index < 0; i++)
            if (!splashes[i].Busy && splashes[i].Emitter.Exists()) index = i;
        if (index < 0 && levels.currentLevel.Exists()) index = MakeSplash(levels.currentLevel!);
        if (index < 0) return;
        var s = splashes[index];
        s.Emitter.Transform.Position = at;
        s.Emitter.Burst(s.Burst);
        s.Busy = true;
        s.Until = Time.Time + LevelsSettings.WaterSplashSeconds;
        splashes[index] = s;
    }

    private int MakeSplash(LevelRefs level)
    {
        var template = levels.settings.waterSplashPrefab;
        var emitter = template?.Instantiate(level.Transform).GetComponentInChildren<ParticleEmitter>();
        if (emitter == null) return -1;
        // It bursts where something falls in, not where it was made.
        splashes.Add(new Splash { Emitter = emitter, Burst = emitter.BurstOnStart });
        emitter.BurstOnStart = 0;
        return splashes.Count - 1;
    }

    private void Detach()
    {
        if (trigger != null && trigger.Exists()) trigger.OnTriggerEnterEvent -= trySplash;
        trigger = null;
    }
}
