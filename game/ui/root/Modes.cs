namespace Trn.Ost.UI.Root;

/// <summary>How a dialog view shows, hides and closes.</summary>
public enum Modes
{
    /// <summary>A canvas group's alpha and input blocking; closing ends at once.</summary>
    GroupAlpha = 0,

    /// <summary>The animator's "isVisible" and "isClosed"; the end-of-closing animation event calls <c>OnClosed</c>.</summary>
    Animated = 1,

    /// <summary>As <see cref="Animated"/>, the end of closing told by an animator callback component.</summary>
    AnimatedWithCustomCallback = 2,
}
