using Knockabout.Fighters;
using Knockabout.Frame.Helpers;
using Knockabout.Frame.Startup;
using Knockabout.Levels;
using Knockabout.Platform.Core;
using Knockabout.Settings;

namespace Knockabout.Services.Music;

/// <summary>
/// The sounds of a fight: the whoosh of an attack (with a shout every other time or so), the blow of a
/// knock-out and the knock to the head, the death cry (with a blow after a super attack), and the jingles
/// of a battle's start and end. A disabled logic hears nothing.
/// </summary>
public sealed class GameSoundsLogic : Component
{
    public const float JingleDelay = 0.35f;
    public const float AttackVoiceChance = 0.5f;

    [SimpleInject] private CharactersFeature _characters = null!;
    [SimpleInject] private LevelsFeature _levels = null!;
    [SimpleInject] private AudioFeature _audio = null!;

    protected override void OnEnable()
    {
        _characters.OnCharacterStateSet += PlayStateSounds;
        _characters.OnAllCharactersSet += PlayStartSound;
        _characters.OnCharacterStateSet += PlayHeadHitSound;
        _levels.OnStateSet += PlayEndSound;
    }

    protected override void OnDisable()
    {
        _characters.OnCharacterStateSet -= PlayStateSounds;
        _characters.OnAllCharactersSet -= PlayStartSound;
        _characters.OnCharacterStateSet -= PlayHeadHitSound;
        _levels.OnStateSet -= PlayEndSound;
    }

    private void PlayStateSounds(CharacterRefs fighter)
    {
        if (!fighter.SceneObject.ActiveInHierarchy) return;
        switch (fighter.state)
        {
            case EnumCharacterState.Attacking:
                _audio.PlaySound(EnumSound.Whoosh, _audio.settings.whooshDelay);
                if (RandomHelper.Random(AttackVoiceChance))
                    _audio.PlayVoice(fighter.isGirl ? EnumVoice.AttackGirl : EnumVoice.AttackBoy, 0);
                break;
            case EnumCharacterState.Dead:
                _audio.PlayVoice(fighter.isGirl ? EnumVoice.DeadGirl : EnumVoice.DeadBoy, 0);
                var attacker = fighter.lastAttackedByCharacter;
                if (attacker.Exists() && attacker!.state == EnumCharacterState.SupperAttack) _audio.PlaySound(EnumSound.Hit, 0);
                break;
            case EnumCharacterState.KnockedOut:
                _audio.PlaySound(EnumSound.Hit, 0);
                break;
        }
    }

    private void PlayHeadHitSound(CharacterRefs fighter)
    {
        if (fighter.state == EnumCharacterState.KnockedOut && fighter.lastDamagedRagdollPart.Exists()
            && fighter.lastDamagedRagdollPart!.type == EnumBodyPart.Head)
            _audio.PlaySound(EnumSound.HeadHit, 0);
    }

    private void PlayStartSound()
    {
        if (_levels.state == EnumLevelState.Running) _audio.PlaySound(EnumSound.LevelStart, JingleDelay);
    }

    private void PlayEndSound()
    {
        if (_levels.state == EnumLevelState.LevelComplete)
            _audio.PlaySound(_levels.lastLevelWon ? EnumSound.LevelWin : EnumSound.LevelLose, JingleDelay);
    }
}
