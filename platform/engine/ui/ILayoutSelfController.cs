namespace Platform.Engine;

/// <summary>A layout controller that sizes its own element; runs before the groups on the same object.</summary>
public interface ILayoutSelfController : ILayoutController
{
}
