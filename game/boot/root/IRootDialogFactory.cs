using Trn.Zun;

namespace Trn.Ost;

/// <summary>The root UI shell's screens that the root controller and the processors put into the root's slots.</summary>
public interface IRootDialogFactory
{
    /// <summary>The loading screen with download progress.</summary>
    IDisposable CreateLoading(IAssetDownloadProgressProvider progress);

    /// <summary>The dialog the failure calls for (content update, network or error); confirming runs the soft restart.</summary>
    IDisposable CreateFatalError(Exception exception, DoSoftRestart softRestart);

    /// <summary>The error dialog over an engine-log exception's text.</summary>
    IDisposable CreateFatalError(string text, DoSoftRestart softRestart);

    IDisposable CreateGeneric(RootDialogContent content);
}
