namespace Orn.RxMvvm;

/// <summary>A list control fed by a children factory.</summary>
public interface ICollectionControl
{
    void ResetChildren();

    void SetChildren(ICollectionChildrenFactory childrenFactory);

    void Insert(int index);

    void Remove(int index);

    void Replace(int index);
}
