/*
 * Turns a stream of whole item sequences into keyed changes on one dictionary. Both public
 * overloads lead to Internal_ToManagedReactiveDictionary, which passes the sequences through a
 * reactive property to its local Synchronise. The dictionary is returned wrapped with a connection
 * that stops the following and ends the remaining values.
 */
using System.Reactive.Disposables;
using Platform.Reactive;

namespace Orn.RxMvvm;

/// <summary>Reactive dictionaries kept in step with streams of item sequences.</summary>
public static class RxExtensions
{
    /// <summary>
    /// Follows the sequences: a value is made for a key that appears, updated (when an updater is given) while it stays,
    /// and ended (by the disposer, else by disposing a disposable value) when it goes; removals come first.
    /// </summary>
    public static ManagedReactiveDictionary<TKey, TValue> ToManagedReactiveDictionary<TSource, TKey, TValue>(this IObservable<IEnumerable<TSource>> source,
        Func<TSource, TKey> keySelector, Func<TSource, TValue> valueSelector, Func<TValue, TSource, TValue>? valueUpdater, Action<TValue>? valueDisposer)
        where TKey : notnull =>
        Internal_ToManagedReactiveDictionary(source, null, keySelector, valueSelector, valueUpdater, valueDisposer);

    public static ManagedReactiveDictionary<TKey, TValue> ToManagedReactiveDictionary<TSource, TKey, TValue>(this IObservable<IEnumerable<TSource>> source,
        Predicate<TSource>? predicate, Func<TSource, TKey> keySelector, Func<TSource, TValue> valueSelector, Func<TValue, TSource, TValue>? valueUpdater, Action<TValue>? valueDisposer)
        where TKey : notnull =>
        Internal_ToManagedReactiveDictionary(source, predicate, keySelector, valueSelector, valueUpdater, valueDisposer);

    private static ManagedReactiveDictionary<TKey, TValue> Internal_ToManagedReactiveDictionary<TSource, TKey, TValue>(IObservable<IEnumerable<TSource>> source,
        Predicate<TSource>? predicate, Func<TSource, TKey> keySelector, Func<TSource, TValue> valueSelector, Func<TValue, TSource, TValue>? valueUpdater, Action<TValue>? valueDisposer)
        where TKey : notnull
    {
        var dict = new ReactiveDictionary<TKey, TValue>();
        var itemsToAdd = new Dictionary<TKey, TSource>();
        var keysToRemove = new List<TKey>();
        var property = new ReactiveProperty<IEnumerable<TSource>>([]);
        // Forced notification matters when the source sends the same collection instance again
        // after changing its content; a plain assignment would see an equal value and skip it.
        var sourceSubscription = source.Subscribe(items => property.SetValueAndForceNotify(items));
        // A sequence sent during the Subscribe above is set aside here and put back once
        // Synchronise is listening, so the dictionary is filled before the method returns.
        var pending = property.Value;
        property.Value = [];

        void End(TValue value)
        {
            if (valueDisposer is not null)
            {
                valueDisposer(value);
            }
            else
            {
                (value as IDisposable)?.Dispose();
            }
        }

        // With keys 1 and 2 present and items for 2 and 3 arriving, 1 is removed and ended, 2 is
        // updated and 3 is added.
        void Synchronise(IEnumerable<TSource> items)
        {
            foreach (var item in items)
            {
                // An item that fails the predicate counts as absent, so a value already made for
                // its key is ended.
                if (predicate is null || predicate(item))
                {
                    // When two items share a key, the later one wins.
                    itemsToAdd[keySelector(item)] = item;
                }
            }

            // The keys are gathered first because the dictionary can't be changed safely while its
            // Keys are being enumerated.
            keysToRemove.AddRange(dict.Keys.Where(key => !itemsToAdd.ContainsKey(key)));
            foreach (var key in keysToRemove)
            {
                var value = dict[key];
                dict.Remove(key);
                End(value);
            }

            foreach (var (key, item) in itemsToAdd)
            {
                if (!dict.TryGetValue(key, out var current))
                {
                    dict.Add(key, valueSelector(item));
                }
                else if (valueUpdater is not null)
                {
                    // The replaced value isn't passed to End, so an updater that returns a new
                    // object has to end the old one itself.
                    dict[key] = valueUpdater(current, item);
                }
            }

            // Both collections are reused by the next run; keys left here would count as still
            // present.
            itemsToAdd.Clear();
            keysToRemove.Clear();
        }

        var synchronisation = property.Subscribe(Synchronise);
        property.Value = pending;
        // Disposal follows this order: source and synchronisation are cut before the values are
        // ended, so no later sequence adds a value after the closing loop.
        var connection = new CompositeDisposable(dict, sourceSubscription, synchronisation, Disposable.Create(() =>
        {
            foreach (var value in dict.Values.ToList())
            {
                End(value);
            }

            dict.Clear();
        }), property);
        return new ManagedReactiveDictionary<TKey, TValue>(dict, connection);
    }
}
