using System.Reactive;

namespace Trn.Cheats;

/// <summary>The cheat items as a tree of path segments, with a navigation stack, expanded and bookmarked nodes.</summary>
public interface ICheatViewTree
{
    /// <summary>An event at subscription and after every change.</summary>
    IObservable<Unit> changed { get; }

    int rootNodeId { get; }

    /// <summary>The top of the navigation stack.</summary>
    int selectedNodeId { get; }

    bool CanBeBookmarked(int nodeId);

    void SetBookmarked(int nodeId, bool value);

    bool IsBookmarked(int nodeId);

    void NavigateTo(int nodeId);

    bool CanNavigateBack();

    void NavigateBack();

    bool IsExpandable(int nodeId);

    bool IsExpanded(int nodeId);

    void SetExpanded(int nodeId, bool value);

    bool HasChildren(int nodeId);

    IEnumerable<int> GetChildren(int nodeId);

    string GetName(int nodeId);

    string GetPath(int nodeId);

    string GetFullPath(int nodeId);

    bool HasContent(int nodeId);

    ICheatItem? GetContent(int nodeId);
}
