using Platform.Engine;
using Trn.Ost.UI.Root;

namespace Trn.Ost.UI.Meta;

/// <summary>A text-hint opener over a hint factory and the root, for the web-page opener.</summary>
public static class Hints
{
    /// <summary>A new text hint per call.</summary>
    public static readonly TextHintViewModelFactoryDelegate Factory = static text => new TextHintViewModel(text);

    /// <summary>Makes the hint, lists it in the root until it hides and disposes it afterwards, whatever happened; nobody waits.</summary>
    public static ShowTextHint ShowText(TextHintViewModelFactoryDelegate factory, IRootViewModel root)
    {
        ArgumentNullException.ThrowIfNull(factory);
        ArgumentNullException.ThrowIfNull(root);
        return text => _ = Show(factory(text), root);
    }

    private static async Task Show(TextHintViewModel hint, IRootViewModel root)
    {
        try
        {
            await root.ShowHint(hint);
        }
        catch (Exception e)
        {
            // The caller does not hear of it; the log does.
            EngineLog.LogException(e);
        }
        finally
        {
            hint.Dispose();
        }
    }
}
