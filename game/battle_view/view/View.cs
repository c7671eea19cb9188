using Platform.Engine;

namespace Trn.Game.View;

/// <summary>Base of presenting behaviours placed on object templates; one that is not linked reaches the game only through <see cref="contexts"/>.</summary>
public abstract class View : Behaviour, IView
{
    public virtual Contexts? contexts { get; set; }

    public virtual ViewEntity? viewEntity { get; set; }

    public virtual void Activate()
    {
    }

    public virtual void Draw()
    {
    }

    public virtual void Deactivate()
    {
    }
}
