namespace Platform.Engine;

/// <summary>A layout controller that places the children of its element.</summary>
public interface ILayoutGroup : ILayoutController
{
}
