using Orn.RxMvvm;

namespace Desktop.Tests;

/// <summary>A menu stand-in for the root's background slot.</summary>
public sealed class MenuBackdrop : IDisposable, ITemplateProvider
{
    public string templatePath => "tests/ui/MenuBackdrop";

    public void Dispose()
    {
    }
}
