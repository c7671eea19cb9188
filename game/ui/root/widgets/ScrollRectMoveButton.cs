using System.Numerics;
using System.Reactive.Disposables;
using Platform.Engine;

namespace Trn.UI.Meta;

/// <summary>
/// Two buttons that throw a scroll view one way or the other. Only its own click listeners are added and removed, so
/// other listeners of the buttons stay.
/// </summary>
public sealed class ScrollRectMoveButton : Behaviour
{
    public ScrollRect? _scrollRect;
    public Button? _moveButton1;
    public Button? _moveButton2;
    public Vector2 _moveSpeed;

    private MovementType _movementType;
    private CompositeDisposable? _token;
    private bool _needClampMovement;

    protected override void Start() => Initialize();

    protected override void OnEnable() => Initialize();

    protected override void Update()
    {
        if (_scrollRect is null)
        {
            return;
        }

        var position = _scrollRect.normalizedPosition;
        _needClampMovement = _scrollRect.horizontal && position.X is < 0f or > 1f
            || _scrollRect.vertical && position.Y is < 0f or > 1f;
    }

    protected override void OnDisable() => Release();

    protected override void OnDestroy() => Release();

    private void Initialize()
    {
        if (_token is not null)
        {
            return;
        }

        _token = new CompositeDisposable();
        if (_scrollRect is null)
        {
            return;
        }

        _movementType = _scrollRect.movementType;
        Listen(_moveButton1, () => Move(_moveSpeed));
        Listen(_moveButton2, () => Move(-_moveSpeed));
    }

    private void Listen(Button? button, Action onClick)
    {
        if (button is null)
        {
            return;
        }

        button.onClick.AddListener(onClick);
        _token!.Add(Disposable.Create(() => button.onClick.RemoveListener(onClick)));
    }

    private void Move(Vector2 velocity)
    {
        if (_scrollRect is not null && _token is { } token && isActiveAndEnabled)
        {
            StartCoroutine(Throw(velocity, token));
        }
    }

    // Clamped for one frame first when the content is pulled past an end, so it does not spring back against the throw.
    private System.Collections.IEnumerator Throw(Vector2 velocity, CompositeDisposable token)
    {
        if (_needClampMovement)
        {
            _scrollRect!.movementType = MovementType.Clamped;
            yield return null;
            if (!ReferenceEquals(_token, token))
            {
                yield break;
            }
        }

        _scrollRect!.movementType = _movementType;
        _scrollRect.velocity = velocity;
    }

    private void Release()
    {
        _token?.Dispose();
        _token = null;
    }
}
