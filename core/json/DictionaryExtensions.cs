using System.Reflection;
using System.Runtime.CompilerServices;

namespace Trn.JSON;

/// <summary>Fills an object's public fields and properties from a dictionary of member names.</summary>
public static class DictionaryExtensions
{
    /// <summary>A zero-filled <typeparamref name="T"/>, made without running a constructor, then filled.</summary>
    public static T ToObject<T>(this Dictionary<string, object> dictionary) =>
        dictionary.ToObject((T)RuntimeHelpers.GetUninitializedObject(typeof(T)));

    /// <summary>Stores each value, unconverted, into the public field or else the public property named by its key.</summary>
    public static T ToObject<T>(this Dictionary<string, object> dictionary, T instance)
    {
        object boxed = instance!;
        var type = boxed.GetType();
        foreach (var (key, value) in dictionary)
        {
            if (type.GetField(key, BindingFlags.Instance | BindingFlags.Public) is { } field)
            {
                field.SetValue(boxed, value);
            }
            else if (type.GetProperty(key, BindingFlags.Instance | BindingFlags.Public) is { } property)
            {
                property.SetValue(boxed, value);
            }
            else
            {
                throw new JSONException("Can't find field/property for dictionary key " + key + " for type " + type.FullName);
            }
        }

        return (T)boxed;
    }
}
