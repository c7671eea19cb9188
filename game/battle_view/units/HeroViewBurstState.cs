using Orn.SoundManager;
using Platform.Engine;
using Trn.UI;

namespace Trn.Game.View;

/// <summary>
/// A burst of a random number of shots: each "fire" event of the model's clips allows one shot at the next update,
/// which flashes the muzzle, flies a tracer and plays the shot sound; the last shot starts the pause.
/// </summary>
public sealed class HeroViewBurstState : SimpleFsmState
{
    private readonly Runtime _runtime;
    private readonly GameEntity _gameEntity;
    private readonly Animator? _animator;
    private readonly int _minShots;
    private readonly int _maxShots;
    private readonly IReadOnlyList<ParticleSystem> _pss;
    private readonly Action _fireTracer;
    private readonly ISoundEffect? _attackSfx;
    private bool _hadShot;
    private int _fireCount;

    /// <summary>Subscribes to the receiver's "fire" events at once; the subscription goes into <paramref name="disposables"/>.</summary>
    public HeroViewBurstState(Runtime runtime, GameEntity gameEntity, Animator? animator, AnimationEventReceiver? animEventReceiver,
        int minShots, int maxShots, IReadOnlyList<ParticleSystem> pss, Action fireTracer, ISoundEffect? attackSfx, ICollection<IDisposable> disposables)
    {
        (_runtime, _gameEntity, _animator, _minShots, _maxShots) = (runtime, gameEntity, animator, minShots, maxShots);
        (_pss, _fireTracer, _attackSfx) = (pss, fireTracer, attackSfx);
        if (animEventReceiver is not null)
        {
            disposables.Add(animEventReceiver.ObserveAnimationEvent("fire").Subscribe(_ => _hadShot = true));
        }
    }

    public override void OnEnter()
    {
        _fireCount = _runtime.Random.Range(_minShots, _maxShots);
        _animator?.SetBool(HeroViewAnimationConst.isAttacking, true);
    }

    public override void Update()
    {
        if (!_gameEntity.hasTargetUnit)
        {
            _stateChanger.ChangeState<HeroViewIdleState>();
            return;
        }

        if (!_hadShot)
        {
            return;
        }

        foreach (var system in _pss)
        {
            system.Emit(1);
        }

        _fireTracer();
        _attackSfx?.Play();
        _hadShot = false;
        if (--_fireCount == 0)
        {
            _stateChanger.ChangeState<HeroViewBurstDelayState>();
        }
    }
}
