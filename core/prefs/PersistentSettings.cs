/*
 * Connects observable settings to integer entries in the engine's preferences. Stored reads the
 * entry, wraps it in a property and subscribes a writer; Flag reuses it for switches by converting
 * between bool and int.
 */
using Platform.Engine;
using Platform.Reactive;

namespace Trn.Ost.UI.Root;

/// <summary>Reads "sound", "music" and "fps" once and stores every later value; the engine saves the store itself.</summary>
public sealed class PersistentSettings : WithCompositeDisposable, IPersistentSettings
{
    public PersistentSettings()
    {
        sound = Flag("sound");
        music = Flag("music");
        fps = Stored("fps", 60, value => value, value => value);
    }

    public IReactiveProperty<bool> sound { get; }

    public IReactiveProperty<bool> music { get; }

    public IReactiveProperty<int> fps { get; }

    /// <summary>
    /// A missing key counts as 1, so the switch starts on; 0 and negative numbers read as off.
    /// </summary>
    private ReactiveProperty<bool> Flag(string key) => Stored(key, 1, stored => stored > 0, on => on ? 1 : 0);

    /// <summary>
    /// The two converters must mirror each other, or a value written now would read back
    /// differently at the next construction.
    /// </summary>
    private ReactiveProperty<T> Stored<T>(string key, int defaultValue, Func<int, T> read, Func<T, int> write)
    {
        var property = new ReactiveProperty<T>(read(PlayerPrefs.GetInt(key, defaultValue)));
        property.Subscribe(value => PlayerPrefs.SetInt(key, write(value))).AddTo(this);
        return property;
    }
}
