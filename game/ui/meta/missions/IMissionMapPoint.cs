namespace Trn.Meta.Views;

/// <summary>Part of a map point that shows or keeps its block and position.</summary>
public interface IMissionMapPoint
{
    void SetIndices(int groupIndex, int pointIndex);
}
