namespace Platform.Engine;

/// <summary>A size rule of a layout control or group: a fixed height, or a share of the height left over.</summary>
public sealed class GUILayoutOption
{
    internal GUILayoutOption(float? height, bool? expandHeight)
    {
        this.height = height;
        this.expandHeight = expandHeight;
    }

    internal float? height { get; }

    internal bool? expandHeight { get; }
}
