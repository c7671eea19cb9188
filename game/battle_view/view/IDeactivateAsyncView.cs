using System.Collections;

namespace Trn.Game.View;

/// <summary>A view that needs time to leave the screen.</summary>
public interface IDeactivateAsyncView : IView
{
    /// <summary>A routine advanced one step per engine frame; the instance returns to the pool once it has ended.</summary>
    IEnumerator DeactivateAsync();
}
