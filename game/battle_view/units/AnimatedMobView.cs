/*
 * Shows a mob through a pooled model and turns its entity state into animator flags, outline
 * colours and sounds. Activate takes the model, subscribes to its animation events and collects
 * the outline materials, and Draw then copies the current state over on each call. DeactivateAsync
 * works on the model and the death sound that Deactivate releases, so it belongs before
 * Deactivate. The two outline lists run in parallel, one default colour per material, and are
 * always filled and cleared together.
 */
using System.Collections;
using System.Numerics;
using System.Reactive.Disposables;
using Orn.SoundManager;
using Platform.Engine;
using Trn.Game.Simulation;
using Trn.UI;

namespace Trn.Game.View;

/// <summary>
/// A mob's animated model: its animator follows the simulation (moving, attacking, stunned, forced, dead), it is outlined
/// while an ability's area covers it, plays its sounds, and a dead body lies, then sinks before it is removed.
/// </summary>
public sealed class AnimatedMobView : LinkedView, ISkinnedMeshProvider, IDeactivateAsyncView
{
    public float _deadBodyDisappearDelay = 15f;
    public float _deadBodyDisappearTime = 2f;
    public Vector3 _deadBodyDisappedDirection = new(0f, -3f, 0f);
    public int _deathAnimCount = 4;

    private readonly List<Material> _outlineMaterials = new();
    private readonly List<Color> _defaultOutlineColors = new();
    private SceneObject? _view;
    private MobViewComponentProvider? _componentProvider;
    private Animator? _animator;
    private AnimationEventReceiver? _animationEventReceiver;
    private CompositeDisposable? _disposable;
    private ISoundEffectInstance? _damageSfx;
    private ISoundEffectInstance? _deathSfx;
    private ISoundEffectInstance? _attackSfx;

    /// <summary>
    /// Empty until Activate has found the provider. HitHighlightView reads such meshes once, in its
    /// own Activate, so the model has to be in place by then for its flashes to show.
    /// </summary>
    public Renderer?[] meshes => _componentProvider?.meshes ?? [];

    /// <summary>The model instance taken from the pool, while active.</summary>
    public SceneObject? model => _view;

    public override void Activate()
    {
        var mobRef = gameEntity!.mob.mobRef;
        var template = Runtime.Resources.Load<ObjectTemplate>(mobRef.model ?? string.Empty);
        _view = template is null ? null : contexts!.view.pool.Get(template, transform);
        _componentProvider = _view?.GetComponent<MobViewComponentProvider>();
        // Reached both when the template failed to load and when the model lacks the component; in
        // the second case the model goes back to the pool before the throw.
        if (_componentProvider is null)
        {
            if (_view is not null)
            {
                contexts!.view.pool.Return(_view);
                _view = null;
            }

            throw new ArgumentException("Mob " + mobRef.id.id + " is missing MobViewComponentProvider on view " + mobRef.model);
        }

        _disposable = new CompositeDisposable();
        _view!.transform.localPosition = Vector3.Zero;
        (_animator, _animationEventReceiver) = (_componentProvider.animator, _componentProvider.animationEventReceiver);
        if (_animationEventReceiver is not null)
        {
            _disposable.Add(_animationEventReceiver.ObserveAnimationEvent("hideShadow").Subscribe(_ => _componentProvider.shadow?.SetActive(false)));
            _disposable.Add(_animationEventReceiver.ObserveAnimationEvent("attack").Subscribe(_ => OnAttack()));
        }

        // A random offset keeps mobs that share a clip from moving in step.
        _animator?.SetFloat(MobAnimationStates.cycleOffset, Runtime.Random.value);
        var sounds = contexts!.view.soundManager;
        _damageSfx = Instance(sounds, mobRef.damageSfx);
        _deathSfx = Instance(sounds, mobRef.deathSfx);
        _attackSfx = Instance(sounds, mobRef.attackSfx);
        CollectOutlines();
    }

    public override void Draw()
    {
        if (gameEntity is not { } mob || contexts is null)
        {
            return;
        }

        var behaviours = mob.hasUnitBehaviours ? mob.unitBehaviours.value : UnitBehaviours.None;
        // Either flag is enough to hold the mob. A stunned mob with a target gets idle and attack
        // both true, while moveFast stays false.
        var held = (behaviours & (UnitBehaviours.Stunned | UnitBehaviours.Rooted)) != 0;
        _animator?.SetBool(MobAnimationStates.idle, held);
        _animator?.SetBool(MobAnimationStates.isForced, (behaviours & UnitBehaviours.Forced) != 0);
        _animator?.SetBool(MobAnimationStates.attack, mob.hasTargetUnit);
        _animator?.SetBool(MobAnimationStates.moveFast, !held && !mob.hasTargetUnit);

        var overlapped = false;
        foreach (var mark in contexts.view.GetEntitiesWithOverlapped(mob.id.value))
        {
            // Each mark is flagged as it is read, and one is enough to outline the mob however
            // many areas cover it.
            mark.isCanBeDestroyed = true;
            overlapped = true;
        }

        for (var i = 0; i < _outlineMaterials.Count; i++)
        {
            // The provider can't be null here, because the list holds materials only between a
            // successful Activate and Deactivate.
            _outlineMaterials[i].color = overlapped ? _componentProvider!.abilityOutlineColor : _defaultOutlineColors[i];
        }

        // A mob without stats counts as having zero health, so it is shown as dead below.
        var health = mob.hasUnitStats ? mob.unitStats.value.health : 0f;
        // Only a hit the mob survives plays the damage sound; the death sound comes from
        // DeactivateAsync.
        if (health > 0f && contexts.view.HasHit(mob))
        {
            _damageSfx?.Play();
        }

        var dead = health <= 0f;
        _animator?.SetBool(MobAnimationStates.isDead, dead);
        if (dead)
        {
            _animator?.SetFloat(MobAnimationStates.deathBlend, Runtime.Random.Range(0, _deathAnimCount));
        }
    }

    public IEnumerator DeactivateAsync()
    {
        _deathSfx?.Play();
        // The last Draw may have left the ability colour on, and the body should lie without it.
        RestoreOutlines();
        for (var waited = 0f; waited < _deadBodyDisappearDelay; waited += Runtime.Time.deltaTime)
        {
            yield return null;
        }

        // With no time to sink, the body stays put until it is removed; the check also keeps the
        // division below away from zero.
        if (_deadBodyDisappearTime <= 0f)
        {
            yield break;
        }

        for (var counter = 0f; counter < 1f; counter += Runtime.Time.deltaTime)
        {
            if (_view is not null)
            {
                _view.transform.localPosition += _deadBodyDisappedDirection * Runtime.Time.deltaTime / _deadBodyDisappearTime;
            }

            yield return null;
        }
    }

    public override void Deactivate()
    {
        foreach (var sound in new[] { _deathSfx, _attackSfx, _damageSfx })
        {
            sound?.Stop();
            sound?.Dispose();
        }

        (_deathSfx, _attackSfx, _damageSfx) = (null, null, null);
        if (_view is not null)
        {
            contexts?.view.pool.Return(_view);
        }

        _disposable?.Dispose();
        // The "hideShadow" event may have switched the shadow off, and the pooled model must show
        // it again for its next user.
        _componentProvider?.shadow?.SetActive(true);
        (_view, _disposable) = (null, null);
        _outlineMaterials.Clear();
        _defaultOutlineColors.Clear();
    }

    /// <summary>
    /// Called by the clip's "attack" event, so the hit lands in time with the animation rather than
    /// when the target is chosen. If the target has gone by then, the sound still plays but no hit
    /// is created.
    /// </summary>
    private void OnAttack()
    {
        _attackSfx?.Play();
        if (gameEntity is { hasTargetUnit: true } mob && contexts?.game.GetEntityWithId(mob.targetUnit.id) is { } target)
        {
            contexts.view.CreateHit(target);
        }
    }

    private void CollectOutlines()
    {
        _outlineMaterials.Clear();
        _defaultOutlineColors.Clear();
        foreach (var renderer in meshes)
        {
            // The outline is the second material from the end, so a renderer with 3 materials
            // gives index 1, and one with fewer than 3 is skipped. The last material is the one
            // HitHighlightView flashes.
            if (renderer is not null && renderer.sharedMaterials.Length > 2)
            {
                var materials = renderer.materials;
                var outline = materials[^2];
                _outlineMaterials.Add(outline);
                _defaultOutlineColors.Add(outline.color);
            }
        }
    }

    private void RestoreOutlines()
    {
        for (var i = 0; i < _outlineMaterials.Count; i++)
        {
            _outlineMaterials[i].color = _defaultOutlineColors[i];
        }
    }

    /// <summary>
    /// Gives null without a sound manager or a sound id, which is why the sounds are played and
    /// stopped through null checks.
    /// </summary>
    private static ISoundEffectInstance? Instance(ISoundManager? sounds, string? id) =>
        sounds is null || string.IsNullOrEmpty(id) ? null : sounds.GetEffectInstance(id);
}
