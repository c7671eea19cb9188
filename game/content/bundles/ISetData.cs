namespace Trn.AssetManager;

/// <summary>A named set of assets, the unit in which callers request content.</summary>
public interface ISetData
{
    string name { get; }

    IReadOnlyList<int> assets { get; }
}
