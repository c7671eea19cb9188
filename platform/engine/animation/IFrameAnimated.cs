namespace Platform.Engine;

/// <summary>An animation component the run time advances once per frame.</summary>
internal interface IFrameAnimated
{
    bool isActiveAndEnabled { get; }

    void Tick();
}
