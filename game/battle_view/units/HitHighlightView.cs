/*
 * Keeps a list of remaining times, one per hit still showing, and turns its length into the alpha
 * of the unit's hit materials. Activate collects those materials with their colours from the
 * ISkinnedMeshProvider on the same scene object, and Draw adds, expires and paints the hits.
 */
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// Flashes a unit's hit materials for each hit: the alpha grows by a step per hit still showing, up to a cap; hits
/// expire one after another, the newest first, each after <see cref="_hitDuration"/>.
/// </summary>
public sealed class HitHighlightView : LinkedView
{
    public int _maxHitCount = 3;
    public float _maxHitAlpha = 0.6f;
    public float _hitDuration = 0.15f;

    private readonly List<float> _hitDelays = new();
    private readonly List<Material> _hitMaterials = new();
    private readonly List<Color> _hitColors = new();
    private float _alphaDelta;
    private Renderer?[] _meshes = [];

    /// <summary>The hits still showing.</summary>
    public int hitCount => _hitDelays.Count;

    public override void Activate()
    {
        _hitDelays.Clear();
        _hitDelays.Capacity = Math.Max(_hitDelays.Capacity, _maxHitCount);
        // With a cap of 3 hits and an alpha of 0.6, each hit adds 0.2; a cap of zero gives no
        // flash instead of a division by zero.
        _alphaDelta = _maxHitCount > 0 ? _maxHitAlpha / _maxHitCount : 0f;
        _meshes = sceneObject.GetComponent<ISkinnedMeshProvider>()?.meshes ?? [];
        _hitMaterials.Clear();
        _hitColors.Clear();
        foreach (var renderer in _meshes)
        {
            if (renderer is not null && renderer.sharedMaterials.Length > 0)
            {
                var hit = renderer.materials[^1];
                _hitMaterials.Add(hit);
                _hitColors.Add(hit.color);
            }
        }
    }

    public override void Draw()
    {
        if (gameEntity is not { } unit || contexts is null)
        {
            return;
        }

        if (!unit.hasUnitStats || unit.unitStats.value.health <= 0f)
        {
            _hitDelays.Clear();
        }
        else if (contexts.view.HasHit(unit) && _hitDelays.Count < _maxHitCount)
        {
            // Hits beyond the cap are dropped, not queued.
            _hitDelays.Add(_hitDuration);
        }

        if (_hitDelays.Count > 0)
        {
            var last = _hitDelays.Count - 1;
            _hitDelays[last] -= Runtime.Time.deltaTime;
            if (_hitDelays[last] <= 0f)
            {
                if (last > 0)
                {
                    // The overshoot is passed on so that no frame time is lost: a hit ending at
                    // -0.05 shortens the one before it from 0.15 to 0.10.
                    _hitDelays[last - 1] += _hitDelays[last];
                }

                _hitDelays.RemoveAt(last);
            }
        }

        var alpha = _alphaDelta * _hitDelays.Count;
        for (var i = 0; i < _hitMaterials.Count; i++)
        {
            var color = _hitColors[i];
            // Only the alpha changes; with no hits left it is zero.
            _hitMaterials[i].color = new Color(color.r, color.g, color.b, alpha);
        }
    }
}
