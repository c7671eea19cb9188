namespace Trn.Game.View;

/// <summary>A behaviour that presents one view entity.</summary>
public interface IView
{
}
