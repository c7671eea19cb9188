/*
 * Orders dialogs by a pair of numbers, stack index first and sub-index second. CompareTo, Equals
 * and GetHashCode read the same two fields, so a field added to one must enter the others too.
 * Values are immutable: nextStack returns a new one and leaves its own unchanged.
 */
namespace Trn.Ost.UI.Root;

/// <summary>The position class of a dialog: higher stacks lie above lower ones, and sub-indices order one stack.</summary>
public readonly struct DialogsStack : IComparable<DialogsStack>, IEquatable<DialogsStack>
{
    /// <summary>
    /// Sorts below the named stacks, whose indices start at 0.
    /// </summary>
    public static readonly DialogsStack min = new(int.MinValue + 1);
    /// <summary>
    /// Index 0 with sub-index 0 is also what default(DialogsStack) holds, so an unset value equals
    /// this one.
    /// </summary>
    public static readonly DialogsStack tutorialCommon = new(0);
    public static readonly DialogsStack common = new(1);
    public static readonly DialogsStack gameplaySettings = new(2);
    public static readonly DialogsStack startMission = new(3);
    public static readonly DialogsStack storyDialog = new(4);
    public static readonly DialogsStack offer = new(5);
    public static readonly DialogsStack bank = new(6);
    public static readonly DialogsStack pendingPurchase = new(7);
    public static readonly DialogsStack missionLoading = new(8);
    public static readonly DialogsStack cheats = new(9);

    private readonly int _stackIndex;
    private readonly int _subIndex;

    public DialogsStack(int stackIndex)
        : this(stackIndex, 0)
    {
    }

    public DialogsStack(int stackIndex, int subIndex)
    {
        _stackIndex = stackIndex;
        _subIndex = subIndex;
    }

    /// <summary>The stack that sorts directly above this one: same stack index, next sub-index.</summary>
    public DialogsStack nextStack => new(_stackIndex, _subIndex + 1);

    /// <summary>
    /// The sub-index decides only between equal stack indices: common.nextStack is 1:1, above
    /// common at 1:0 yet below gameplaySettings at 2:0. CompareTo on the ints cannot overflow, as a
    /// subtraction could with min.
    /// </summary>
    public int CompareTo(DialogsStack other) =>
        _stackIndex != other._stackIndex ? _stackIndex.CompareTo(other._stackIndex) : _subIndex.CompareTo(other._subIndex);

    public bool Equals(DialogsStack other) => _stackIndex == other._stackIndex && _subIndex == other._subIndex;

    public override bool Equals(object? obj) => obj is DialogsStack other && Equals(other);

    public override int GetHashCode() => HashCode.Combine(_stackIndex, _subIndex);

    public override string ToString() => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}:{1}", _stackIndex, _subIndex);

    public static bool operator ==(DialogsStack left, DialogsStack right) => left.Equals(right);

    public static bool operator !=(DialogsStack left, DialogsStack right) => !left.Equals(right);
}
