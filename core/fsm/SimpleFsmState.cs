/// <summary>A state of a <see cref="SimpleFsm{T}"/>, identified by its class.</summary>
public abstract class SimpleFsmState
{
    protected ISimpleFsmStateChanger _stateChanger = null!;

    public virtual void OnEnter()
    {
    }

    public virtual void Update()
    {
    }

    public virtual void OnExit()
    {
    }

    public void SetStateChanger(ISimpleFsmStateChanger stateChanger) => _stateChanger = stateChanger;
}
