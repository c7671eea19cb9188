namespace Orn.RxMvvm;

/// <summary>The direction in which the items of a virtual list follow each other.</summary>
public enum Orientation
{
    TopToBottom = 0,
    LeftToRight = 1,
    BottomToTop = 2,
    RightToLeft = 3,
}
