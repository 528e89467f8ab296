using System;
using System.Collections;
using System.Numerics;
using Knockabout.Content.Body;
using Knockabout.Platform.Animation;
using Knockabout.Platform.Core;
using Knockabout.Settings;
using static Knockabout.Fighters.FighterAnimatorParameters;

namespace Knockabout.Content.Demos;

/// <summary>
/// Plays the fighter test scene: walk, punch, knock-out, rest, stand-up, and a fall off the edge. Works the
/// body the way the fighter logic will: parameters, the attack slot, blend states and the main body laid on
/// the chest while the fighter is down.
/// </summary>
public sealed class FighterTestDirector : Component
{
    public FighterBody Puncher { get; set; } = null!;
    public FighterBody Target { get; set; } = null!;
    public FighterBody Walker { get; set; } = null!;

    /// <summary>Velocity change (metres per second) a landed blow gives the target's head; the body below gets less.</summary>
    public float KnockBack { get; set; } = 6f;
    public float KnockUp { get; set; } = 2.5f;

    /// <summary>"walk", "punch", "fly", "lying", "standing", "done".</summary>
    public string Phase { get; private set; } = "walk";
    public bool WalkerFell { get; private set; }

    public event Action<string>? PhaseChanged;

    private bool hit;
    private bool targetDown;

    protected override void OnEnable() => Puncher.Animator.EventRaised += OnPuncherEvent;

    protected override void OnDisable() => Puncher.Animator.EventRaised -= OnPuncherEvent;

    protected override void Start() => StartRoutine(Play());

    protected override void Update()
    {
        if (targetDown) LayMainBodyOnChest(Target);
        if (!WalkerFell && Walker.MainBody!.Position.Y < -0.6f) DropWalker();
    }

    private IEnumerator Play()
    {
        Walk(Puncher, 1);
        Walk(Target, 1);
        Walk(Walker, 1);
        yield return Wait.Until(() => HorizontalDistance(Puncher, Target) < 1.3f);
        Walk(Puncher, 0);
        Walk(Target, 0);
        yield return Wait.Seconds(0.3f);
        SetPhase("punch");
        Puncher.Overrides[AttackSlot] = FighterClipSet.Shared.FindAttack("Hook")!.Clip;
        Puncher.Animator.SetFloat(AttackSpeed, 1);
        Puncher.Animator.SetTrigger(ToAttack);
        yield return Wait.Until(() => hit);
        KnockOut(Target, Puncher);
        SetPhase("fly");
        yield return Wait.Seconds(1.3f);
        SetPhase("lying");
        yield return Wait.Seconds(2f);
        StandUp(Target);
        SetPhase("standing");
        yield return Wait.Seconds(2.4f);
        SetPhase("done");
    }

    private void OnPuncherEvent(AnimationEvent e) => hit |= e.Name == FighterAttackClips.HitEvent;

    private static void Walk(FighterBody fighter, float speed) => fighter.Animator.SetFloat(MovementSpeed, speed);

    private void KnockOut(FighterBody victim, FighterBody attacker)
    {
        victim.Blender!.SetState(BlendDead);
        victim.Animator.SetBool(IsFalling, true);
        var away = Vector3.Normalize((victim.MainBody!.Position - attacker.MainBody!.Position) with { Y = 0 });
        // The head takes the blow and the feet almost none, so the body tips over backwards as it flies.
        foreach (var (part, rigidbody) in victim.RagdollParts)
        {
            var share = Math.Clamp((rigidbody.Position.Y - victim.MainBody.Position.Y) / 1.7f, 0.15f, 1f);
            rigidbody.AddForce(away * (KnockBack * share) + Vector3.UnitY * (KnockUp * share), Platform.Physics.ForceMode.VelocityChange);
        }
        targetDown = true;
    }

    private void StandUp(FighterBody fighter)
    {
        targetDown = false;
        var chest = fighter.RagdollParts[EnumBodyPart.Chest].Transform;
        fighter.Animator.SetInteger(StandUpIndex, chest.Forward.Y > 0 ? 0 : 1);
        fighter.Animator.SetBool(IsFalling, false);
        fighter.Animator.SetTrigger(ToStandUp);
        fighter.Blender!.SetState(BlendDefault, 1.2f);
    }

    // While down, the walking body waits under the chest, facing from chest to hip (the lying clips' way), so
    // the stand-up starts where the ragdoll lies.
    private static void LayMainBodyOnChest(FighterBody fighter)
    {
        var chest = fighter.RagdollParts[EnumBodyPart.Chest].Position;
        var hip = fighter.RagdollParts[EnumBodyPart.Hip].Position;
        var onBack = fighter.RagdollParts[EnumBodyPart.Chest].Transform.Forward.Y > 0;
        var along = (hip - chest) with { Y = 0 };
        var body = fighter.MainBody!;
        body.Position = new Vector3(chest.X, body.Position.Y, chest.Z);
        if (along.LengthSquared() > 1e-6f) body.Rotation = MathUtil.LookRotation(onBack ? along : -along);
        body.Velocity = Vector3.Zero;
    }

    private void DropWalker()
    {
        WalkerFell = true;
        Walker.Blender!.SetState(BlendDead);
        Walker.Animator.SetBool(IsFalling, true);
    }

    private void SetPhase(string phase)
    {
        Phase = phase;
        PhaseChanged.SafeInvoke(phase);
    }

    private static float HorizontalDistance(FighterBody a, FighterBody b) =>
        Vector2.Distance(new(a.MainBody!.Position.X, a.MainBody.Position.Z), new(b.MainBody!.Position.X, b.MainBody.Position.Z));
}
