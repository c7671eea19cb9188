namespace Orn.RxMvvm;

/// <summary>Where a <see cref="TransformSiblingBind"/> moves its transform.</summary>
public enum TransformSiblingBindTypes
{
    SetAsLastSibling = 0,
    SetAsFirstSibling = 1,
}
