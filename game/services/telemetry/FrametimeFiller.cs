using System.Buffers.Binary;
using Platform.Engine;

namespace Trn.FrametimeAnalyzer.Internal;

/// <summary>
/// A component on its own scene object that writes each frame's unscaled duration while a sample runs, wrapping to the
/// buffer's start when it is full.
/// </summary>
public sealed class FrametimeFiller : Behaviour, IFrametimeFiller
{
    private byte[] _buffer = [];
    private int _position;
    private bool _isFilling;
    private bool _isOverflow;
    private bool _isDestroyed;

    public event Action? onOverflow;

    public int frameCount => (_isOverflow ? _buffer.Length : _position) / 4;

    /// <summary>A filler on a new scene object "FrametimeFiller" that survives scene changes; the length is rounded down to whole frames.</summary>
    public static IFrametimeFiller Create(int bufferLength)
    {
        var host = new SceneObject("FrametimeFiller");
        DontDestroyOnLoad(host);
        var filler = host.AddComponent<FrametimeFiller>();
        filler._buffer = new byte[Math.Max(0, bufferLength) / 4 * 4];
        return filler;
    }

    public void BeginSample()
    {
        _isFilling = true;
        _isOverflow = false;
        _position = 0;
    }

    public void EndSample() => _isFilling = false;

    public byte[] GetSample() => _buffer.AsSpan(0, _isOverflow ? _buffer.Length : _position).ToArray();

    public void Dispose()
    {
        if (!_isDestroyed)
        {
            Destroy(sceneObject);
        }
    }

    protected override void Update()
    {
        // A buffer too small for one frame records nothing.
        if (!_isFilling || _buffer.Length == 0)
        {
            return;
        }

        if (_position >= _buffer.Length)
        {
            _position = 0;
            if (!_isOverflow)
            {
                _isOverflow = true;
                onOverflow?.Invoke();
            }
        }

        BinaryPrimitives.WriteSingleLittleEndian(_buffer.AsSpan(_position), Runtime.Time.unscaledDeltaTime);
        _position += 4;
    }

    protected override void OnDestroy() => _isDestroyed = true;
}
