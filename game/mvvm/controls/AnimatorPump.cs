using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Advances an animator by a tiny step at its first start and at every later enabling, so that its state shows at once.</summary>
public sealed class AnimatorPump : Behaviour
{
    private const float Step = 0.001f;

    public Animator? animator;

    private bool _started;

    protected override void Awake() => _started = false;

    protected override void Start()
    {
        _started = true;
        animator?.Update(Step);
    }

    protected override void OnEnable()
    {
        if (_started)
        {
            animator?.Update(Step);
        }
    }
}
