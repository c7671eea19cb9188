namespace Orn.RxMvvm;

/// <summary>A behaviour that destroys its object in its own way (after an animation or a delay).</summary>
public interface IDestruction
{
    void Destroy();
}
