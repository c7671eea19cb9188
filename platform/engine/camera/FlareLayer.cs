namespace Platform.Engine;

/// <summary>Marks a camera whose picture shows lens flares.</summary>
public sealed class FlareLayer : Behaviour
{
}
