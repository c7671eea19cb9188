using System.Numerics;
using Platform.Engine;

namespace Orn.RxMvvm;

/// <summary>Scrolling support of a list control: whether a child must be scrolled to, and the normalised position that shows it.</summary>
public interface ICollectionControlHelper
{
    bool NeedSmoothScroll(ScrollRect scrollRect, int childIndex);

    Vector2 GetRelativeChildOffset(ScrollRect scrollRect, int childIndex);
}
