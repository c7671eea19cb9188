/*
 * Puts a pooled hero model and its weapon into the scene, keeps them aimed at the hero's target
 * and runs the firing states. Activate comes first: it takes the model, weapon and muzzle flash
 * from the pool and builds the idle, burst and pause states around them. Draw then steps the state
 * machine and refreshes the look position, which the inverse kinematics callback passes to the
 * animator. The burst state calls back into FireTracer for a shot and emits from the particle list
 * that this view fills. Deactivate drops the subscriptions and returns the instances, after which
 * Draw does nothing until the next Activate.
 */
using System.Numerics;
using Orn.SoundManager;
using PortableMath = Orn.Pell.Core.Math;
using Platform.Engine;
using Trn.Pooling;

namespace Trn.Game.View;

/// <summary>
/// A hero of the squad: its model holds the weapon on the arm of its placement, aims the marker, body and head at the
/// target in the heroes camera's space, and fires in bursts and pauses, one shot per "fire" event of its clips.
/// </summary>
public sealed class AnimatedHeroView : LinkedView
{
    private const string ShotSound = "HeroShot";
    private static readonly int IsMirrored = Animator.StringToHash("isMirrored");
    private static readonly Vector3 TracerLift = new(0f, 1f, 0f);

    public float lookAtWeight = 1f;
    public float lookAtBodyWeight;
    public float lookAtHeadWeight = 1f;
    public float rotationSpeed = 1f;

    private readonly List<ParticleSystem> _pss = new();
    private SceneObject? _view;
    private HeroViewComponentProvider? _componentProvider;
    private Animator? _animator;
    private WeaponMarker? _marker;
    private WeaponView? _weapon;
    private SceneObject? _weaponInstance;
    private SceneObject? _flashInstance;
    private ISoundEffect? _attackSfx;
    private Vector3 _targetDirection;
    private bool _hasTarget;
    /// <summary>
    /// Remembers that Activate negated the marker's X, so that Deactivate knows to negate it back.
    /// </summary>
    private bool _mirrored;
    private Vector3 _lookAtPosition;
    private float _rotationSpeedInternal;
    /// <summary>
    /// Holds the "fire" subscription that the burst state adds in its constructor, for Deactivate
    /// to end.
    /// </summary>
    private List<IDisposable>? _disposables;
    private IDisposable? ikDisposable;
    private SimpleFsm<SimpleFsmState>? _fsm;

    public WeaponView? weapon => _weapon;

    /// <summary>The model instance taken from the pool, while active.</summary>
    public SceneObject? model => _view;

    /// <summary>The point the head and body look at, in the heroes space.</summary>
    public Vector3 lookAtPosition => _lookAtPosition;

    /// <summary>The aim point in the heroes space; zero without a target.</summary>
    public Vector3 targetDirection => _targetDirection;

    public bool hasTarget => _hasTarget;

    public override void Activate()
    {
        var hero = gameEntity!;
        var pool = contexts!.view.pool;
        transform.rotation = hero.rotation.value;
        var heroRef = hero.hero.heroRef;
        var template = Runtime.Resources.Load<ObjectTemplate>(heroRef.model ?? string.Empty)
            ?? throw new ArgumentException("Hero " + heroRef.id.id + " has no model at " + heroRef.model);
        _view = pool.Get(template, transform);
        _componentProvider = _view.GetComponent<HeroViewComponentProvider>();
        if (_componentProvider?.weaponTemplate is not { } weaponTemplate)
        {
            // The model is the only instance taken so far, so it goes back to the pool before the
            // throw.
            pool.Return(_view);
            _view = null;
            throw new ArgumentException("Hero " + heroRef.id.id + " is missing HeroViewComponentProvider or its weapon on view " + heroRef.model);
        }

        (_animator, _marker) = (_componentProvider.animator, _componentProvider.weaponMarker);
        var mirrored = Placement(hero).isMirrored;
        var placement = mirrored ? _componentProvider.leftArmWeaponPlacement : _componentProvider.rightArmWeaponPlacement;
        // A model without a placement for the chosen arm carries the weapon at its own root.
        _weaponInstance = pool.Get(weaponTemplate, placement ?? _view.transform);
        _weapon = _weaponInstance.GetComponent<WeaponView>();
        AttachFlash(pool);
        _animator?.SetBool(IsMirrored, mirrored);
        _mirrored = mirrored;
        if (mirrored)
        {
            MirrorMarker();
        }

        _view.transform.localPosition = Vector3.Zero;
        // The callback uses _animator without a null check, so this subscription must end before
        // Deactivate clears that field.
        ikDisposable = _animator?.ObserveInverseKinematics(_ => OnInverseKinematics());
        if (_marker is not null)
        {
            _marker.transform.localRotation = Quaternion.Identity;
        }

        // Read once per activation, so a later change of rotationSpeed waits for the next one; a
        // speed of 1 gives a step of 0.01 per Draw.
        _rotationSpeedInternal = rotationSpeed / 100f;
        _disposables = new List<IDisposable>();
        _attackSfx = contexts.view.soundManager?.GetEffect(ShotSound);
        var burst = new HeroViewBurstState(Runtime, hero, _animator, _componentProvider.animationEventReceiver,
            _componentProvider.burstMinShots, _componentProvider.burstMaxShots, _pss, FireTracer, _attackSfx, _disposables);
        var delay = new HeroViewBurstDelayState(Runtime, _animator, _componentProvider.burstMinDelay, _componentProvider.burstMaxDelay);
        _fsm = new SimpleFsm<SimpleFsmState>(new HeroViewIdleState(hero, _animator), burst, delay);
    }

    public override void Draw()
    {
        if (_fsm is null || gameEntity is not { } hero || contexts is null)
        {
            return;
        }

        // The states step before the aim is refreshed, so a shot fired in this call leaves before
        // the marker turns to the target's newest position.
        _fsm.Update();
        var target = hero.hasTargetUnit ? contexts.game.GetEntityWithId(hero.targetUnit.id) : null;
        _hasTarget = target is { hasPosition: true };
        // The height is added in field space, before the conversion: a mob of height 2 at (3, 0,
        // 5) is aimed at through the field point (3, 2, 5).
        _targetDirection = _hasTarget ? contexts.view.ToHeroesSpace(target!.position.value + new Vector3(0f, Height(target), 0f)) : Vector3.Zero;
        if (_marker is not null)
        {
            if (_hasTarget)
            {
                _marker.transform.rotation = QuaternionUtility.LookRotation(_targetDirection - _marker.transform.position);
            }
            else
            {
                _marker.transform.localRotation = Quaternion.Identity;
            }
        }

        if (_marker?.marker is { } goal)
        {
            var goalPosition = goal.position;
            // A zero length means there is no look position yet, so the first goal is taken at
            // once; later goals are approached by a limited turn per Draw.
            _lookAtPosition = PortableMath.Approximately(_lookAtPosition.Length(), 0f)
                ? goalPosition
                : VectorUtility.RotateTowards(_lookAtPosition, goalPosition, _rotationSpeedInternal, float.MaxValue);
        }
    }

    public override void Deactivate()
    {
        ikDisposable?.Dispose();
        ikDisposable = null;
        foreach (var disposable in _disposables ?? [])
        {
            disposable.Dispose();
        }

        _disposables?.Clear();
        if (_mirrored)
        {
            // The pooled model keeps its marker as the template has it.
            MirrorMarker();
        }

        var pool = contexts?.view.pool;
        // The flash hangs on the weapon and the weapon on the model, so they are returned from the
        // innermost outward; parts that were never taken are null and skipped.
        foreach (var instance in new[] { _flashInstance, _weaponInstance, _view })
        {
            if (instance is not null)
            {
                pool?.Return(instance);
            }
        }

        (_view, _weaponInstance, _flashInstance, _weapon, _componentProvider, _animator, _marker, _fsm) = (null, null, null, null, null, null, null, null);
        _pss.Clear();
        (_lookAtPosition, _targetDirection, _hasTarget, _mirrored) = (Vector3.Zero, Vector3.Zero, false, false);
    }

    /// <summary>
    /// Negating X is its own inverse: 0.5 becomes -0.5 and then 0.5 again. It must therefore run
    /// exactly once on each side of a mirrored activation, and while _marker is still set.
    /// </summary>
    private void MirrorMarker()
    {
        if (_marker?.marker is { } markerObject)
        {
            var local = markerObject.localPosition;
            markerObject.localPosition = local with { X = -local.X };
        }
    }

    /// <summary>
    /// Needs _weapon to be set already. A weapon without a flash template leaves the particle list
    /// empty, and the burst state then emits nothing for its shots.
    /// </summary>
    private void AttachFlash(ISceneObjectPool pool)
    {
        _pss.Clear();
        if (_weapon is not { muzzleFlashTemplate: { } flashTemplate })
        {
            return;
        }

        _flashInstance = pool.Get(flashTemplate, _weapon.muzzle ?? _weapon.transform);
        _flashInstance.transform.localRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
        _pss.AddRange(_flashInstance.GetComponentsInChildren<ParticleSystem>(includeInactive: true));
    }

    private void OnInverseKinematics()
    {
        _animator!.SetLookAtWeight(lookAtWeight, lookAtBodyWeight, lookAtHeadWeight);
        _animator.SetLookAtPosition(_lookAtPosition);
    }

    /// <summary>
    /// Runs inside the burst state's update, between the muzzle flash and the shot sound. It looks
    /// the target up afresh, and if that is gone or has no position the shot keeps its flash and
    /// sound but sends no tracer.
    /// </summary>
    private void FireTracer()
    {
        if (_weapon is not { tracerTemplate: { } tracerTemplate } weaponView || contexts is not { } all || gameEntity is not { } hero)
        {
            return;
        }

        var target = hero.hasTargetUnit ? all.game.GetEntityWithId(hero.targetUnit.id) : null;
        if (target is not { hasPosition: true })
        {
            return;
        }

        var start = (weaponView.muzzle ?? weaponView.transform).position;
        // The tracer ends a fixed 1 above the target's position, whatever the mob's height: (3, 0,
        // 5) becomes (3, 1, 5) before the conversion.
        var end = all.view.ToHeroesSpace(target.position.value + TracerLift);
        var pool = all.view.pool;
        var tracer = pool.Get(tracerTemplate);
        // The flight's owner entity lets the battle's close give back a tracer still in the air.
        var flight = all.view.CreateEntity();
        flight.AddSceneObjectOwner(tracer);
        tracer.GetComponent<TracerView>()!.Init(start, end, () =>
        {
            // Without its owner component the flight has already been closed elsewhere, so
            // stopping here keeps the tracer from being returned twice.
            if (!flight.hasSceneObjectOwner)
            {
                return;
            }

            // The target is looked up again on landing because it may have changed or gone during
            // the flight; with none left, no hit is created but the tracer is still returned.
            if (hero.hasTargetUnit && all.game.GetEntityWithId(hero.targetUnit.id) is { } hit)
            {
                all.view.CreateHit(hit);
            }

            flight.RemoveSceneObjectOwner();
            flight.Destroy();
            pool.Return(tracer);
        });
    }

    private HeroPosition Placement(GameEntity hero)
    {
        var positions = contexts!.game.parameters?.mission?.design?.heroPositions ?? [];
        // Slots beyond the list wrap around: with 3 positions, slot 4 uses position 1. The check
        // for an empty list also keeps the remainder from dividing by zero.
        return positions.Count == 0 ? new HeroPosition() : positions[hero.slotIndex.index % positions.Count];
    }

    private static float Height(GameEntity target) => target.hasMob ? target.mob.mobRef.height : 0f;
}
