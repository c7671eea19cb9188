/*
 * Keeps one shared evaluation of the screen behind static methods that forward to a single
 * instance. Update and SetPresetsData lead to UpdateImpl, which compares the screen with the last
 * snapshot, loads the table if needed, evaluates, and then notifies the subscribers. The getters
 * load the table on first use, and that load can itself run an evaluation. The two side selectors
 * are chosen at each evaluation and are null until the first one, which also marks the state as
 * not evaluated. Reset clears the results and the subscriptions, loads again and asks the former
 * handlers to subscribe anew.
 */
using System.Globalization;
using System.Numerics;
using Platform.Engine;

namespace Trn.Packages.CanvasTools;

/// <summary>
/// The process-wide UI size units, pixels per unit and relative safe area: from a preset written for the device model,
/// else interpolated from presets keyed by physical screen size. Evaluates at most once per frame, after a change of the
/// screen's size, orientation or safe area (or when forced), and tells its handlers in subscription order.
/// </summary>
public sealed class CanvasScalerAdvancedPresetsProvider
{
    public const string defaultSettingsAssetName = "Assets/Resources/CanvasScalerAdvancedPresets.asset";

    private const string Name = nameof(CanvasScalerAdvancedPresetsProvider);
    /// <summary>
    /// The upper bound on notification rounds, so that handlers which keep reporting changes cannot
    /// hold up the frame for good.
    /// </summary>
    private const int NotifyPasses = 3;

    /// <summary>
    /// Guards the creation of the instance only; the fields of the instance are used without a
    /// lock.
    /// </summary>
    private static readonly object CreationLock = new();
    private static CanvasScalerAdvancedPresetsProvider? _instance;

    private readonly List<Subscription> _subscribers = new();
    private bool _isInitialized;
    private CanvasScalerAdvancedPresetsData? _presetsData;
    /// <summary>
    /// No real screen measures -1 by -1, so the first comparison finds a difference.
    /// </summary>
    private Vector2Int _screenResolution = new(-1, -1);
    private ScreenOrientation _screenOrientation = ScreenOrientation.AutoRotation;
    private Rect _safeAreaInScreenCoordinates;
    private int _frameCount = -1;

    // The run time whose frame _frameCount counts: another run time's frame is another frame.
    private WeakReference<Runtime>? _frameRuntime;
    /// <summary>
    /// True only when the units came from a preset for the device model, not from the size walk or
    /// the fallback.
    /// </summary>
    private bool _isPresetFounded;
    private string _presetName = "";
    private string _deviceModel = "";
    private Vector2 _sizeInch = new(float.NaN, float.NaN);
    private float _sizeUnits = float.NaN;
    private float _pixelsPerUnit = float.NaN;
    private Rect _safeAreaRect;
    /// <summary>
    /// Picks the reference side of a size, and the cross selector picks the other side. Both are
    /// set together and cleared together.
    /// </summary>
    private Func<Vector2, float>? _widthOrHeightSelector;
    private Func<Vector2, float>? _widthOrHeightCrossSelector;

    private CanvasScalerAdvancedPresetsProvider()
    {
    }

    private static CanvasScalerAdvancedPresetsProvider Instance
    {
        get
        {
            // The check outside the lock spares later calls the lock; the one inside keeps two
            // first callers from making two instances.
            if (_instance is null)
            {
                lock (CreationLock)
                {
                    _instance ??= new CanvasScalerAdvancedPresetsProvider();
                }
            }

            return _instance;
        }
    }

    /// <summary>Subscribes the handler; a handler already subscribed gets its token again. Disposing the token unsubscribes.</summary>
    public static IDisposable Subscribe(ICanvasScalerAdvancedPresetsProviderHandler handler) => Instance.SubscribeImpl(handler);

    public static void SetPresetsData(CanvasScalerAdvancedPresetsData? presetsData) => Instance.SetPresetsDataImpl(presetsData);

    /// <summary>
    /// Forcing skips the comparison with the last screen, but not the limit of one evaluation per
    /// frame.
    /// </summary>
    public static void Update(bool forced) => Instance.UpdateImpl(forced);

    public static bool GetIsPresetFounded() => Instance.Loaded()._isPresetFounded;

    public static string GetDeviceModel() => Instance.Loaded()._deviceModel;

    public static float GetSizeUnits() => Instance.Loaded()._sizeUnits;

    public static float GetPixelsPerUnit() => Instance.Loaded()._pixelsPerUnit;

    /// <summary>The safe area relative to the screen (0..1).</summary>
    public static Rect GetSafeAreaRect() => Instance.Loaded()._safeAreaRect;

    /// <summary>The reference side of a size; not-a-number before the first evaluation.</summary>
    public static float SelectWidthOrHeight(Vector2 size) => Instance.SelectWidthOrHeightImpl(size);

    public static void Reset() => Instance.ResetImpl();

    /// <summary>Fourteen lines describing the last evaluation.</summary>
    public static string GetInfoString() => Instance.GetInfoStringImpl();

    private IDisposable SubscribeImpl(ICanvasScalerAdvancedPresetsProviderHandler handler)
    {
        // Handlers are matched by reference. Since the same token is handed out again, disposing
        // it once ends the subscription for everyone who holds it.
        if (_subscribers.Find(s => ReferenceEquals(s.handler, handler)) is { } known)
        {
            return known;
        }

        var subscription = new Subscription(this, handler);
        _subscribers.Add(subscription);
        return subscription;
    }

    private void SetPresetsDataImpl(CanvasScalerAdvancedPresetsData? presetsData)
    {
        if (presetsData is null)
        {
            throw new PresetsDataException(Name + ".SetPresetsDataImpl() >> presetsData cannot be null");
        }

        if (presetsData.presets is not { Length: > 0 })
        {
            throw new PresetsDataException(Name + ".SetPresetsDataImpl() >> presetsData.presets cannot be null or empty");
        }

        // The table is stored before the update, because the evaluation reads it. When the load
        // was started by UpdateImpl, the frame is already marked, so the call below returns at
        // once and the outer call evaluates with this table.
        _presetsData = presetsData;
        UpdateImpl(forced: false);
    }

    private CanvasScalerAdvancedPresetsProvider Loaded()
    {
        LoadPresetsData();
        return this;
    }

    private void LoadPresetsData()
    {
        if (_isInitialized)
        {
            return;
        }

        // Set before loading, because SetPresetsDataImpl can lead back here through UpdateImpl,
        // and the second entry must return. If the load throws, the flag stays set and the load is
        // not repeated until a reset.
        _isInitialized = true;
        // Resources are looked up by name without folder or extension, here
        // CanvasScalerAdvancedPresets. If that finds nothing, any single table will do, while none
        // or several is an error.
        var data = Resources.Load<CanvasScalerAdvancedPresetsData>(Path.GetFileNameWithoutExtension(defaultSettingsAssetName));
        if (data is null)
        {
            var all = Resources.LoadAll<CanvasScalerAdvancedPresetsData>("");
            data = all.Count switch
            {
                1 => all[0],
                0 => throw new PresetsDataException(Name + ".Init() >> there is no one " + nameof(CanvasScalerAdvancedPresetsData) + " in the Resources"),
                _ => throw new PresetsDataException(Name + ".Init() >> there is more than one " + nameof(CanvasScalerAdvancedPresetsData) + " in the Resources"),
            };
        }

        SetPresetsDataImpl(data);
    }

    private void UpdateImpl(bool forced)
    {
        var runtime = Runtime.Current;
        var frame = runtime.Time.frameCount;
        // A frame number alone is not enough: a new run time may reach the same number, so the run
        // time must be the same object too.
        if (frame == _frameCount && _frameRuntime is not null && _frameRuntime.TryGetTarget(out var last) && ReferenceEquals(last, runtime))
        {
            return;
        }

        // The frame is marked before anything is loaded or notified, so calls that come back here
        // in the same frame end at the check above.
        _frameCount = frame;
        if (_frameRuntime is null)
        {
            // A weak reference, so that remembering the run time does not keep it alive.
            _frameRuntime = new WeakReference<Runtime>(runtime);
        }
        else
        {
            _frameRuntime.SetTarget(runtime);
        }

        var resolution = new Vector2Int(Screen.width, Screen.height);
        var orientation = Screen.currentOrientation;
        var safeArea = TrnScreen.SafeAreaInScreenCoordinates;
        // A missing selector means that nothing has been evaluated yet, or not since a reset, so
        // an unchanged screen does not stop the evaluation then.
        if (!forced && resolution == _screenResolution && orientation == _screenOrientation && safeArea == _safeAreaInScreenCoordinates
            && _widthOrHeightSelector is not null)
        {
            return;
        }

        // Must come before the selectors are chosen, since the table names the reference side.
        LoadPresetsData();
        _screenResolution = resolution;
        (_widthOrHeightSelector, _widthOrHeightCrossSelector) = Selectors(_presetsData?.sizeReference ?? SizeReferences.minSide, resolution);
        _screenOrientation = orientation;
        _safeAreaInScreenCoordinates = safeArea;
        var dpi = ScreenDPIProvider.dpi;
        // Pixels over dots per inch: 2400 x 1080 at 400 gives 6 x 2.7 inches. An infinite density
        // gives a zero size.
        _sizeInch = float.IsInfinity(dpi) ? Vector2.Zero : new Vector2(resolution.x / dpi, resolution.y / dpi);
        _deviceModel = SystemInfo.deviceModel;
        // The handlers read the new units through the getters, so the evaluation has to be
        // finished before they are told.
        Evaluate();
        Notify();
    }

    /// <summary>
    /// Starts from the fallback units and then takes the first source that applies: no table keeps
    /// the fallback, a preset for the device model is used as written, and otherwise the size
    /// presets are walked. The aspect limit touches only the last case, because the other two
    /// return earlier.
    /// </summary>
    private void Evaluate()
    {
        var fallback = CanvasScalerAdvancedPresetsData.GetFallbackPreset();
        (_sizeUnits, _pixelsPerUnit) = (fallback.sizeUnits, fallback.pixelsPerUnit);
        _isPresetFounded = false;
        var presets = _presetsData?.presets;
        if (presets is not { Length: > 0 })
        {
            _safeAreaRect = DeviceSafeAreaRelative();
            return;
        }

        if (FindModelPreset(presets) is { } preset)
        {
            _isPresetFounded = true;
            _presetName = preset.name ?? "";
            (_sizeUnits, _pixelsPerUnit) = (preset.sizeUnits, preset.pixelsPerUnit);
            // An all-zero rectangle in the preset counts as not given, and the device's own safe
            // area is used.
            _safeAreaRect = preset.safeAreaRect == default ? DeviceSafeAreaRelative() : preset.safeAreaRect;
            return;
        }

        // The physical side in inches is what the size presets are compared by; the aspect limit
        // further down works on pixels.
        var side = _widthOrHeightSelector!(_sizeInch);
        (_sizeUnits, _pixelsPerUnit) = PresetSizeWalk.Evaluate(presets, _widthOrHeightSelector, side, _sizeUnits, _pixelsPerUnit);
        var screen = new Vector2(_screenResolution.x, _screenResolution.y);
        _sizeUnits = PresetSizeWalk.LimitAspect(
            _sizeUnits, screen, _presetsData!.aspectRatioLimitation, _widthOrHeightSelector, _widthOrHeightCrossSelector!);
        _safeAreaRect = DeviceSafeAreaRelative();
    }

    /// <summary>
    /// The first preset for this model in the current orientation, else the first for this model; a preset with no
    /// model is a size preset and never matches.
    /// </summary>
    private CanvasScalerAdvancedPresetsData.Preset? FindModelPreset(CanvasScalerAdvancedPresetsData.Preset[] presets)
    {
        CanvasScalerAdvancedPresetsData.Preset? taken = null;
        foreach (var preset in presets)
        {
            if (string.IsNullOrEmpty(preset.deviceModel)
                || !string.Equals(preset.deviceModel, _deviceModel, StringComparison.InvariantCultureIgnoreCase))
            {
                continue;
            }

            // An orientation match wins at once, even over an earlier preset. With a portrait
            // preset first and a landscape one second for the same model, a landscape screen takes
            // the second, and an orientation listed by neither takes the first.
            if (preset.screenOrientations is { } orientations && orientations.Contains(_screenOrientation))
            {
                return preset;
            }

            taken ??= preset;
        }

        return taken;
    }

    /// <summary>
    /// One handler's change may affect another, so all are asked again until a whole pass reports
    /// no change. If one handler changes in the first pass and none in the second, it ends after
    /// two.
    /// </summary>
    private void Notify()
    {
        // A copy, because handlers may subscribe or unsubscribe while they are being called.
        var handlers = _subscribers.Select(s => s.handler).ToList();
        for (var pass = 0; pass < NotifyPasses; pass++)
        {
            var changed = false;
            foreach (var handler in handlers)
            {
                // The compound assignment does not short-circuit, so each handler is called even
                // after an earlier one reported a change.
                changed |= handler.OnPresetsDataChanged();
            }

            if (!changed)
            {
                return;
            }
        }
    }

    private float SelectWidthOrHeightImpl(Vector2 size) => _widthOrHeightSelector?.Invoke(size) ?? float.NaN;

    private void ResetImpl()
    {
        // Copied before the list is cleared, since these handlers are called at the very end to
        // subscribe again.
        var handlers = _subscribers.Select(s => s.handler).ToList();
        _presetsData = null;
        _isPresetFounded = false;
        _screenResolution = new Vector2Int(-1, -1);
        _sizeInch = new Vector2(float.NaN, float.NaN);
        _sizeUnits = _pixelsPerUnit = float.NaN;
        _safeAreaRect = _safeAreaInScreenCoordinates = default;
        _screenOrientation = ScreenOrientation.AutoRotation;
        _widthOrHeightSelector = _widthOrHeightCrossSelector = null;
        // Tokens handed out earlier no longer match an entry; disposing one removes nothing, and a
        // new subscription gets a new token.
        _subscribers.Clear();
        _isInitialized = false;
        // The frame mark is not cleared. After an evaluation in this same frame the table is only
        // stored, and the units stay not-a-number until an Update in a later frame.
        LoadPresetsData();
        foreach (var handler in handlers)
        {
            handler.OnPresetProviderReset();
        }
    }

    private Rect DeviceSafeAreaRelative() => Relative(_safeAreaInScreenCoordinates);

    /// <summary>
    /// Pixels to fractions of the screen: on 2000 x 1000, a rectangle at 100, 0 sized 1800 x 1000
    /// becomes 0.05, 0, 0.9, 1.
    /// </summary>
    private static Rect Relative(Rect pixels)
    {
        float width = Screen.width, height = Screen.height;
        return new Rect(pixels.x / width, pixels.y / height, pixels.width / width, pixels.height / height);
    }

    /// <summary>
    /// Returns the reference side first and the other side second. For minSide, 1920 x 1080 selects
    /// Y, and a square screen selects X. The choice is made on pixels and then reused for inches,
    /// so both measure the same axis.
    /// </summary>
    private static (Func<Vector2, float>, Func<Vector2, float>) Selectors(SizeReferences reference, Vector2Int screen) => reference switch
    {
        SizeReferences.height => (SelectY, SelectX),
        SizeReferences.width => (SelectX, SelectY),
        SizeReferences.minSide => screen.x > screen.y ? (SelectY, SelectX) : (SelectX, SelectY),
        SizeReferences.maxSide => screen.x > screen.y ? (SelectX, SelectY) : (SelectY, SelectX),
        _ => throw new NotSupportedException("Size reference " + (int)reference + " is not supported"),
    };

    private static float SelectX(Vector2 size) => size.X;

    private static float SelectY(Vector2 size) => size.Y;

    private string GetInfoStringImpl()
    {
        LoadPresetsData();
        var reportedDpi = Screen.dpi;
        // The plain inch line uses the density the screen reports and shows 0 x 0 when that is
        // zero or not finite; the "Used" lines show the density and size the evaluation works
        // with.
        var reportedKnown = reportedDpi != 0 && float.IsFinite(reportedDpi);
        var lines = new[]
        {
            "Device model: " + _deviceModel,
            string.Format(CultureInfo.InvariantCulture, "Screen size: {0} x {1}", _screenResolution.x, _screenResolution.y),
            string.Format(CultureInfo.InvariantCulture, "Sceen orientation: {0}", _screenOrientation),
            "Screen dpi: " + F(reportedDpi),
            "Screen size inch: " + (reportedKnown ? F(_screenResolution.x / reportedDpi) + " x " + F(_screenResolution.y / reportedDpi) : "0 x 0"),
            "Used screen dpi: " + F(ScreenDPIProvider.dpi),
            "Used screen size inch: " + F(_sizeInch.X) + " x " + F(_sizeInch.Y),
            "Taken size inch: " + F(SelectWidthOrHeightImpl(_sizeInch)),
            "Used size units: " + F(_sizeUnits),
            "Device safe area abs: " + RectText(_safeAreaInScreenCoordinates),
            "Device safe area rel: " + RectText(Relative(_safeAreaInScreenCoordinates)),
            "Used safe area rel: " + RectText(_safeAreaRect),
            "Is forced preset: " + (_isPresetFounded ? "True (" + _presetName + ")" : "False"),
            "Used PPU: " + F(_pixelsPerUnit),
        };
        return string.Join(Environment.NewLine, lines);
    }

    private static string RectText(Rect rect) => PresetsText.Rect(rect);

    private static string F(float value) => PresetsText.Float(value);

    /// <summary>A handler's subscription; the first disposal removes it.</summary>
    private sealed class Subscription(CanvasScalerAdvancedPresetsProvider provider, ICanvasScalerAdvancedPresetsProviderHandler handler) : IDisposable
    {
        private bool _disposed;

        public ICanvasScalerAdvancedPresetsProviderHandler handler { get; } = handler;

        public void Dispose()
        {
            if (!_disposed)
            {
                _disposed = true;
                // Compares by reference and does nothing if a reset has already cleared the list.
                provider._subscribers.Remove(this);
            }
        }
    }
}
