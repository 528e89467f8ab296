/*
 * Ties a piece of behaviour to the scene object that owns it and to the engine's lifecycle. Attach
 * sets the owner, and the transform, engine, time and component lookups are all reached through
 * it, so they throw before that call. The Run methods let engine code call the protected steps,
 * which do nothing unless overridden. Changes to Enabled reach Lifecycle only once the component
 * is awake, and started routines are kept in a list so that they can be stopped together.
 */
using System;
using System.Collections;
using System.Collections.Generic;

namespace Knockabout.Platform.Core;

/// <summary>
/// Behaviour attached to a scene object. The engine calls the lifecycle steps: Awake at creation, OnEnable
/// and OnDisable as it becomes active or inactive, Start before its first frame, Update, FixedUpdate and
/// LateUpdate each frame or physics step (only for types that override them), OnDestroy at the end.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private SceneObject? owner;
    internal List<Routine>? routines;

    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("The component is not attached.");
    public Transform Transform => SceneObject.Transform;
    public Engine Engine => SceneObject.Engine;
    public GameTime Time => SceneObject.Engine.Time;

    public bool IsDestroyed { get; internal set; }
    internal bool Awakened { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal long Sequence { get; set; }
    internal int Order { get; set; }
    internal FrameCost Cost { get; set; } = FrameCost.Logic;

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            // Before waking or after destruction only the flag changes; Lifecycle is not told.
            if (owner == null || !Awakened || IsDestroyed) return;
            // Enabling under an inactive object is just remembered, while disabling is passed on
            // whatever the object's state.
            if (value && SceneObject.ActiveInHierarchy) Engine.Lifecycle.Enable(this);
            else if (!value) Engine.Lifecycle.Disable(this);
        }
    }

    /// <summary>
    /// Stays false until Awakened is set, even though the enabled flag starts as true.
    /// </summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && owner != null && owner.ActiveInHierarchy && Awakened;

    internal void Attach(SceneObject sceneObject) => owner = sceneObject;

    protected virtual void Awake() { }
    protected virtual void OnEnable() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    protected virtual void FixedUpdate() { }
    protected virtual void LateUpdate() { }
    protected virtual void OnDisable() { }
    protected virtual void OnDestroy() { }

    // The engine's entry points into the steps above.
    internal void RunAwake() => Awake();
    internal void RunOnEnable() => OnEnable();
    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunFixedUpdate() => FixedUpdate();
    internal void RunLateUpdate() => LateUpdate();
    internal void RunOnDisable() => OnDisable();
    internal void RunOnDestroy() => OnDestroy();

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public List<T> GetComponents<T>() where T : class => SceneObject.GetComponents<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a routine owned by this component; it runs to its first yield at once.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        // An inactive object already makes IsActiveAndEnabled false, so the object's state
        // decides: a disabled component on an active object may still start routines, one without
        // an owner may not.
        if (!IsActiveAndEnabled && !(owner != null && owner.ActiveInHierarchy))
        {
            Log.Error($"Routine cannot start: {GetType().Name} on '{owner?.Name}' is inactive.");
            // The caller gets a finished routine rather than null.
            routine.Finish();
            return routine;
        }
        (routines ??= new List<Routine>()).Add(routine);
        // The routine is listed before it runs, so a StopAllRoutines call made from its body
        // before the first yield finds it.
        Engine.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine)
    {
        // A routine owned by another component is left running.
        if (routine == null || routine.Owner != this) return;
        routine.Stop();
    }

    public void StopAllRoutines()
    {
        if (routines == null) return;
        // Loops over a copy, because ForgetRoutine removes entries from this same list.
        foreach (var routine in routines.ToArray()) routine.Stop();
        routines.Clear();
    }

    internal void ForgetRoutine(Routine routine) => routines?.Remove(routine);

    /// <summary>
    /// Reads the field, not SceneObject, which would throw while unattached.
    /// </summary>
    public override string ToString() => $"{GetType().Name} on '{owner?.Name}'";
}
