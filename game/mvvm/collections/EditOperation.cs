using System.Globalization;

namespace Orn.RxMvvm;

/// <summary>
/// One step of an edit script: the position in the list as it stands when the step is applied, and the destination
/// position of the item it puts in place (for a removal, of the last item already in place, -1 when none).
/// </summary>
public readonly struct EditOperation
{
    public EditOperation(OperationType type, int sourceIndex, int destIndex)
    {
        Type = type;
        SourceIndex = sourceIndex;
        DestIndex = destIndex;
    }

    public OperationType Type { get; }

    public int SourceIndex { get; }

    public int DestIndex { get; }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Type} {SourceIndex} {DestIndex}");
}
