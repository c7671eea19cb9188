/*
 * Draws a full-screen chooser in immediate mode and publishes the chosen properties through a
 * subject. OnGUI repaints the background on every call, then draws either the opening button or
 * the list, depending on one flag that is set by the button and never cleared. The countdown to
 * the default lives in the button's drawing, so opening the list stops it for good.
 */
using System.Reactive.Subjects;
using Platform.Engine;

namespace Trn.Ost;

/// <summary>
/// Debug screen to choose the start-up properties: an "Environments" button that opens the list of candidates, and the
/// default chosen by itself about two seconds after the first draw unless the list was opened. Nothing subscribes to
/// <see cref="onSelect"/> in this build.
/// </summary>
public sealed class RuntimeGamePropertiesSelectorView : Behaviour
{
    public const string NamePrefix = "RuntimeGameProperties_";

    /// <summary>The candidates, set in the scene.</summary>
    public List<RuntimeGameProperties> runtimeGamePropertiesList = new();

    /// <summary>The default where one is set (as an editor would); otherwise the embedded resource.</summary>
    public RuntimeGameProperties? editorDefaultRuntimeProperty;

    private readonly Subject<RuntimeGameProperties> _onSelect = new();
    /// <summary>
    /// Copied from the scene's list in Start; later changes to that list do not reach the screen.
    /// </summary>
    private List<RuntimeGameProperties> assets = new();
    private bool visible;
    /// <summary>
    /// Seconds left until the default is published; it falls only while the opening button is
    /// drawn.
    /// </summary>
    private float autoFold = 2f;
    private Texture2D? staticRectTexture;
    private GUIStyle? _boxStyle;
    private GUIStyle? _buttonStyle;

    public IObservable<RuntimeGameProperties> onSelect => _onSelect;

    public RuntimeGameProperties GetDefaultRuntimeProperties()
    {
        if (editorDefaultRuntimeProperty is not null)
        {
            return editorDefaultRuntimeProperty;
        }

        // The name is assigned by hand after loading, so the caption and any reader of the name
        // see the resource's name.
        var embedded = Runtime.DataAssets.Load<RuntimeGameProperties>(RuntimeGameProperties.DeviceEmbeddedResource);
        embedded.name = RuntimeGameProperties.DeviceEmbeddedResource;
        return embedded;
    }

    /// <summary>
    /// "RuntimeGameProperties_DeviceEmbedded" becomes "DeviceEmbedded"; a name without the prefix
    /// is returned unchanged.
    /// </summary>
    public static string FormatAssetName(RuntimeGameProperties asset) => asset.name.Replace(NamePrefix, string.Empty, StringComparison.Ordinal);

    protected override void Start()
    {
        assets = runtimeGamePropertiesList.ToList();
        staticRectTexture = Texture2D.FromPixels("selector background", 1, 1, [0, 0, 0, 255]);
        Runtime.Time.timeScale = 1f;
    }

    protected override void OnGUI()
    {
        _boxStyle ??= GUI.skin.box;
        _buttonStyle ??= GUI.skin.button;
        // The style is the skin's own box object, not a copy, so this background also applies to
        // other boxes drawn with that skin.
        _boxStyle.normal.background = staticRectTexture;
        var width = (float)Runtime.Screen.width;
        var height = (float)Runtime.Screen.height;
        GUI.Box(new Rect(0f, 0f, width, height), string.Empty, _boxStyle);
        if (visible)
        {
            DrawList(width, height);
        }
        else
        {
            DrawOpeningButton(width, height);
        }
    }

    /// <summary>
    /// After disposal a further OnNext would throw ObjectDisposedException, so nothing may be
    /// published once the object is destroyed.
    /// </summary>
    protected override void OnDestroy() => _onSelect.Dispose();

    private void DrawOpeningButton(float width, float height)
    {
        // On a 1000 by 800 screen the area starts at 250, 160 and measures 500 by 160.
        GUILayout.BeginArea(new Rect(width * 0.25f, height * 0.2f, width * 0.5f, height * 0.2f), _boxStyle!);
        if (GUILayout.Button("Environments", _buttonStyle!, GUILayout.Height(100f)))
        {
            visible = true;
        }

        GUILayout.EndArea();
        // With draws 0.5 seconds apart the value goes 1.5, 1, 0.5, 0 and the fourth draw
        // publishes. From then on this outer test fails, so the default is published once at most.
        // The draw that registers the click still counts down.
        if (autoFold > 0f)
        {
            autoFold -= Runtime.Time.deltaTime;
            if (autoFold <= 0f)
            {
                _onSelect.OnNext(GetDefaultRuntimeProperties());
            }
        }
    }

    private void DrawList(float width, float height)
    {
        // Leaves 50 units free above and below; the buttons expand to share the height between
        // them.
        GUILayout.BeginArea(new Rect(width * 0.25f, 50f, width * 0.5f, height - 100f), _boxStyle!);
        GUILayout.BeginVertical(GUILayout.ExpandHeight(true));
        foreach (var asset in assets)
        {
            if (GUILayout.Button(FormatAssetName(asset), _buttonStyle!, GUILayout.ExpandHeight(true)))
            {
                // The list stays open after a choice, so each further click publishes again.
                _onSelect.OnNext(asset);
            }
        }

        // Groups close in the reverse order of their opening: the vertical group first, then the
        // area around it.
        GUILayout.EndVertical();
        GUILayout.EndArea();
    }
}
