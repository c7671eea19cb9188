namespace Trn.UI;

/// <summary>Horizontal placement of a sprite counter's digits around its origin.</summary>
public enum Alignment
{
    AlignLeft = 0,
    AlignCenter = 1,
    AlignRight = 2,
}
