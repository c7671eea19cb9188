/// <summary>Moves a simple machine to the state of the given class.</summary>
public interface ISimpleFsmStateChanger
{
    void ChangeState<TState>();
}
