using System.Collections;
using Platform.Engine;

namespace Orn.SoundManager.Internals;

/// <summary>
/// A fixed ring of pooled sources under a hidden object named after the pool (itself under "ZZZ_SoundManagerPools"),
/// kept across scene loads. Hands out the next free source in ring order; a revoking pool takes the next busy one
/// away from its owner when all are busy.
/// </summary>
public sealed class AudioSourcePool : IAudioSourceList, IAudioSourcePoolConfigurable
{
    public const string TopLevelObjectName = "ZZZ_SoundManagerPools";

    private static SceneObject? _topLevelObject;

    private readonly bool _allowRevoke;
    private readonly SceneObject _parentObject;
    private SoundManagerImplementation? _soundManager;
    private AudioSourceWrapper[]? _sourcePool;
    private int _index = -1;

    public AudioSourcePool(int size, string name, SoundManagerImplementation soundManager) : this(size, name, soundManager, true)
    {
    }

    public AudioSourcePool(int size, string name, SoundManagerImplementation soundManager, bool allowRevoke)
    {
        _soundManager = soundManager;
        _allowRevoke = allowRevoke;
        _parentObject = new SceneObject(Runtime.Current, name);
        _parentObject.transform.SetParent(TopLevelObject.transform, worldPositionStays: false);
        _sourcePool = new AudioSourceWrapper[Math.Max(1, size)];
        for (var i = 0; i < _sourcePool.Length; i++)
        {
            _sourcePool[i] = new AudioSourceWrapper("AudioSource", soundManager, _parentObject.transform);
        }
    }

    /// <summary>The pool's user gave it up; the manager destroys marked unique pools.</summary>
    public bool toDispose { get; set; }

    /// <summary>The object the pool's sources live under.</summary>
    public SceneObject parentObject => _parentObject;

    /// <summary>Where the ring stands: the source handed out last, -1 before the first.</summary>
    public int index => _index;

    private static SceneObject TopLevelObject
    {
        get
        {
            if (EngineObject.IsNull(_topLevelObject) || !ReferenceEquals(_topLevelObject!.Runtime, Runtime.Current))
            {
                _topLevelObject = new SceneObject(Runtime.Current, TopLevelObjectName);
                EngineObject.DontDestroyOnLoad(_topLevelObject);
            }

            return _topLevelObject;
        }
    }

    public IAudioSourceWrapper this[int key] => Sources[key];

    public IAudioSourceWrapper? GetNextAudioSource(IAudioSourceOwner owner)
    {
        if (_sourcePool is null)
        {
            return null;
        }

        var first = Next();
        var result = first.isUsed ? null : first;
        while (result is null)
        {
            var candidate = Next();
            if (ReferenceEquals(candidate, first))
            {
                result = _allowRevoke ? first : null;
                break;
            }

            if (!candidate.isUsed)
            {
                result = candidate;
            }
        }

        result?.ResetSource(owner);
        return result;
    }

    public IEnumerator<IAudioSourceWrapper> GetEnumerator() => new AudioSourcePoolEnumerator(Sources);

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    /// <summary>Marks the pool given up; it stays usable.</summary>
    public void Dispose() => toDispose = true;

    /// <summary>Destroys the sources and the pool's object now (and the top-level object once it holds no pool).</summary>
    public void Destroy()
    {
        foreach (var source in _sourcePool ?? [])
        {
            source.Destroy();
        }

        EngineObject.DestroyImmediate(_parentObject);
        _soundManager = null;
        _sourcePool = null;
        if (EngineObject.IsAlive(_topLevelObject) && _topLevelObject!.transform.childCount == 0)
        {
            EngineObject.DestroyImmediate(_topLevelObject);
            _topLevelObject = null;
        }
    }

    private AudioSourceWrapper[] Sources => _sourcePool ?? throw new ObjectDisposedException(nameof(AudioSourcePool));

    private AudioSourceWrapper Next()
    {
        toDispose = false;
        _index = (_index + 1) % _sourcePool!.Length;
        return _sourcePool[_index];
    }

    /// <summary>Walks the wrappers in index order.</summary>
    public sealed class AudioSourcePoolEnumerator(AudioSourceWrapper[] pool) : IEnumerator<IAudioSourceWrapper>
    {
        private int _position = -1;

        public IAudioSourceWrapper Current => pool[_position];

        object IEnumerator.Current => Current;

        public bool MoveNext() => ++_position < pool.Length;

        public void Reset() => _position = -1;

        public void Dispose()
        {
        }
    }
}
