/*
 * Checks the content's children on every frame and turns the scroll view on or off when the count
 * of active ones crosses the threshold.
 */
using System.Numerics;
using Platform.Engine;

namespace Trn.UI.Meta;

/// <summary>Switches a scroll view's scrolling off while its content holds fewer active items than needed.</summary>
public sealed class ScrollRectInteractivityControl : Behaviour
{
    public ScrollRect? _scrollRect;
    public int _enableOnItemsCount = 3;

    private bool _isInitialized;
    private Vector2 _scrollRectInitialContentPos;

    protected override void Update()
    {
        if (_scrollRect?.content is not { } content)
        {
            return;
        }

        if (!_isInitialized)
        {
            _isInitialized = true;
            // Taken on the first frame that has content, as the resting place to return to.
            _scrollRectInitialContentPos = content.anchoredPosition;
        }

        var enable = Enough(content);
        if (enable == _scrollRect.enabled)
        {
            return;
        }

        if (!enable)
        {
            // Once disabled, the scroll view no longer moves its content, so a scrolled list would
            // stay displaced without this.
            content.anchoredPosition = _scrollRectInitialContentPos;
        }

        _scrollRect.enabled = enable;
    }

    private bool Enough(Transform content)
    {
        // A threshold of zero or less keeps scrolling off.
        if (_enableOnItemsCount <= 0 || content.childCount < _enableOnItemsCount)
        {
            return false;
        }

        var active = 0;
        // Counting stops at the threshold, so long lists are not walked to the end.
        for (var i = 0; i < content.childCount && active < _enableOnItemsCount; i++)
        {
            active += content.GetChild(i).sceneObject.activeSelf ? 1 : 0;
        }

        return active >= _enableOnItemsCount;
    }
}
