namespace Platform.Engine;

/// <summary>A rendering asset (material, texture, mesh): named, with hide flags, and destroyed at once when released.</summary>
public abstract class RenderAsset
{
    protected RenderAsset(string name)
    {
        this.name = name;
    }

    public string name { get; set; }

    public HideFlags hideFlags { get; set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Frees what the graphics device holds for the asset; it must not be used afterwards.</summary>
    public void Destroy()
    {
        if (IsDestroyed)
        {
            return;
        }

        IsDestroyed = true;
        OnDestroy();
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>The device of the calling code's run time, when there is one.</summary>
    protected static IRenderDevice? CurrentDevice => Runtime.CurrentOrNull?.Rendering.device;

    public override string ToString() => name;
}
