using System.Runtime.CompilerServices;

namespace Desktop.Tests;

/// <summary>Registers this project's template components (the stand-ins of screens not built yet) before the collection's first test, whichever session it starts.</summary>
public sealed class TestComponentTypes
{
    public TestComponentTypes() => RuntimeHelpers.RunClassConstructor(typeof(ScreenSession).TypeHandle);
}
