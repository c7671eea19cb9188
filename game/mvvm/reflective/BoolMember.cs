namespace Orn.RxMvvm;

/// <summary>The two member types that state binds accept: exactly bool, or an observable of bool.</summary>
internal static class BoolMember
{
    public static bool IsBool(Type type) => type == typeof(bool);

    public static bool IsObservable(Type type) => typeof(IObservable<bool>).IsAssignableFrom(type);

    public static BindingException Rejected(BindBase bind, string? propertyName, object viewModel) =>
        new("Property " + propertyName + " on view model " + viewModel + " must be of type bool or IObservable<bool> when binding " + bind, bind);

    /// <summary>The member's value as an observable; a null value fails naming the member.</summary>
    public static IObservable<bool> Observable(object? value, string? propertyName) =>
        (IObservable<bool>?)value ?? throw new ArgumentNullException(propertyName, $"The observable {propertyName} is null");
}
