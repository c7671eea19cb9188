/*
 * Compares, on each Draw, whether a highlight flag exists for the game entity with whether the
 * highlight is currently applied, and acts only on a change. Applying it collects one undo action
 * per change in a composite token; disposing the token reverts them. The token doubles as the
 * state: null means not highlighted.
 */
using System.Reactive.Disposables;
using Orn.RxMvvm;
using Platform.Engine;

namespace Trn.Game.View;

/// <summary>
/// While the battle tutorial highlights its entity: shows the highlight objects and lifts the view above the HUD through
/// its own canvas (added when missing) with a ray-cast target; everything it changed is undone when the highlight ends.
/// </summary>
public sealed class HighlightedView : LinkedView
{
    public bool _canvasOverrideSorting = true;
    public int _canvasSortingOrder = 100;
    public SceneObject?[]? _highlightSceneObjects;

    private bool _isHighlighted;
    private CompositeDisposable? _highlightedToken;

    /// <summary>
    /// Objects left active in the model are hidden until a highlight begins.
    /// </summary>
    protected override void Start() => SetHighlightObjects(false);

    public override void Draw()
    {
        // A flag lasts one pass, so it has to be created anew before each Draw for the highlight
        // to stay; the first Draw without one ends it. No game entity counts as no highlight.
        _isHighlighted = gameEntity is not null && contexts?.view.IsHighlighted(gameEntity) == true;
        if (_isHighlighted && _highlightedToken is null)
        {
            _highlightedToken = Highlight();
        }
        else if (!_isHighlighted && _highlightedToken is not null)
        {
            _highlightedToken.Dispose();
            _highlightedToken = null;
        }
    }

    private CompositeDisposable Highlight()
    {
        var token = new CompositeDisposable();
        // When off, canvas and ray-caster stay untouched and only the highlight objects are
        // toggled.
        if (_canvasOverrideSorting)
        {
            var canvas = sceneObject.GetComponent<Canvas>();
            if (canvas is null)
            {
                canvas = sceneObject.AddComponent<Canvas>();
                var added = canvas;
                token.Add(Disposable.Create(() => DestroyImmediate(added)));
            }
            else
            {
                // Read before the new sorting is written below, so the undo restores the canvas's
                // own values, for example order 5 after a highlight at 100.
                var (order, overrides, kept) = (canvas.sortingOrder, canvas.overrideSorting, canvas);
                token.Add(Disposable.Create(() => (kept.sortingOrder, kept.overrideSorting) = (order, overrides)));
            }

            // A ray-caster already present is left alone and outlives the highlight; only one
            // added here is destroyed.
            if (sceneObject.GetComponent<GraphicRaycaster>() is null)
            {
                var raycaster = sceneObject.AddComponent<GraphicRaycaster>();
                token.Add(Disposable.Create(() => DestroyImmediate(raycaster)));
            }

            (canvas.overrideSorting, canvas.sortingOrder) = (true, _canvasSortingOrder);
        }

        SetHighlightObjects(true);
        token.Add(Disposable.Create(() => SetHighlightObjects(false)));
        return token;
    }

    private void SetHighlightObjects(bool shown) => SceneObjectExtension.SafeForEach(_highlightSceneObjects, o => o.SetActive(shown));
}
