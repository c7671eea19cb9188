using Platform.Engine;

namespace Trn.Prismo;

/// <summary>A one-pixel-high texture sampled from a colour gradient, rebuilt when marked dirty.</summary>
public sealed class GradientRamp
{
    public Gradient gradient = new();
    private Texture2D? _ramp;
    private int _resolution = 256;
    private bool _isDirty = true;

    public Texture2D ramp
    {
        get
        {
            if (_ramp is null || _isDirty)
            {
                Rebuild();
            }

            return _ramp!;
        }
    }

    public int resolution
    {
        get => _resolution;
        set => SetResolution(value);
    }

    /// <summary>Resizes the texture; when it cannot be resized the resolution stays.</summary>
    public void SetResolution(int resolution)
    {
        if (_ramp is not null)
        {
            try
            {
                _ramp.Reinitialize(resolution, 1);
                _resolution = resolution;
            }
            catch (ArgumentException)
            {
                _ramp.Reinitialize(_resolution, 1);
            }
        }
        else
        {
            _resolution = resolution;
        }

        Rebuild();
    }

    /// <summary>Marks the ramp for rebuilding, as after its values were changed from outside.</summary>
    public void MarkDirty() => _isDirty = true;

    /// <summary>Destroys the texture; a later read of <see cref="ramp"/> makes it again (a clone sharing the ramp reads on).</summary>
    public void Release()
    {
        EngineObject.DestroyImmediate(_ramp);
        _ramp = null;
    }

    private void Rebuild()
    {
        _ramp ??= new Texture2D(_resolution, 1)
        {
            name = typeof(GradientRamp).FullName + " Ramp",
            hideFlags = HideFlags.HideAndDontSave,
            filterMode = FilterMode.Bilinear,
            wrapMode = TextureWrapMode.Clamp,
        };

        // One pixel samples the gradient's start.
        var step = _resolution > 1 ? 1f / (_resolution - 1) : 0f;
        for (var i = 0; i < _resolution; i++)
        {
            _ramp.SetPixel(i, 0, gradient.Evaluate(step * i));
        }

        _ramp.Apply();
        _isDirty = false;
    }
}
