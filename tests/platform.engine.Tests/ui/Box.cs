using Platform.Engine;

namespace Platform.Engine.Tests.ui;

/// <summary>The plainest graphic: one quad over its rectangle.</summary>
public sealed class Box : Graphic
{
}
