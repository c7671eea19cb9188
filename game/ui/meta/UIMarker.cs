namespace Trn.Ost.UI.Meta;

/// <summary>The kinds of counted marks a UI element can carry.</summary>
public enum UIMarker
{
    Highlighted = 0,
    Visible = 1,
    Selected = 2,
    Hidden = 3,
}
